// The rewarded video on the desktop: a full-screen card with a short countdown and a close control, no
// advertising and no network. Run to its end it sends "RewardSuccess" to the reward receiver; closed early it
// grants nothing.
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Platform;

public sealed class RewardVideo : Component
{
    public UIText? title, hint, countdown;
    public UIButton? close;
    /// How long the card runs. Units: seconds.
    public float seconds = HostSettings.VideoSeconds;
    /// Units: seconds.
    public float remaining;

    public bool isOpen => gameObject.activeSelf;

    int shownCount = -1;

    protected override void Awake() => close?.AddListener(Close);

    /// Starts the card from the full count; a card already running starts over.
    public void Show()
    {
        remaining = seconds;
        shownCount = -1;
        if (title != null) title.text = HostText.VideoTitle.In(PlayerPrefs);
        if (hint != null) hint.text = HostText.VideoHint.In(PlayerPrefs);
        ShowCount();
        gameObject.SetActive(true);
    }

    protected override void Update()
    {
        remaining -= Time.deltaTime;
        ShowCount();
        if (remaining > 0f) return;
        gameObject.SetActive(false);
        Find(ObjectNames.HostBridge)?.GetComponent<RewardNode>()?.RewardSuccess();
    }

    /// Closes the card before its end: no reward.
    public void Close()
    {
        if (!isOpen) return;
        gameObject.SetActive(false);
        Debug.Info("video closed before its end: no reward");
    }

    // The text changes once a second, not every frame.
    void ShowCount()
    {
        int count = Math.Max(0, (int)MathF.Ceiling(remaining));
        if (count == shownCount || countdown is null) return;
        shownCount = count;
        countdown.text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
