// A yes/no question drawn over the game in the current language; no is the default (Enter, N or Esc), yes needs
// Y or a click on "yes". The quit and clear-all questions use it.
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Platform;

public sealed class ConfirmDialog : Component
{
    public UIText? question;
    public UIText? yesLabel, noLabel;
    public UIButton? yes, no;

    Action? onYes;

    public bool isOpen => gameObject.activeSelf;

    protected override void Awake()
    {
        yes?.AddListener(() => Answer(true));
        no?.AddListener(() => Answer(false));
    }

    /// Shows the question; `onYes` runs only on a yes. A new question replaces an open one.
    public void Ask(HostText text, Action onYes)
    {
        this.onYes = onYes;
        if (question != null) question.text = text.In(PlayerPrefs);
        if (yesLabel != null) yesLabel.text = HostText.Yes.In(PlayerPrefs);
        if (noLabel != null) noLabel.text = HostText.No.In(PlayerPrefs);
        gameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Y)) Answer(true);
        else if (Input.GetKeyDown(Key.N) || Input.GetKeyDown(Key.Enter)) Answer(false);
    }

    public void Answer(bool yesChosen)
    {
        var action = onYes;
        onYes = null;
        gameObject.SetActive(false);
        if (yesChosen) action?.Invoke();
    }
}
