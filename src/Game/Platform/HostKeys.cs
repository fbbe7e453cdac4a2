// Esc on the desktop: it answers an open question with no, closes the video card without a reward, goes back where
// the game has a way back (the fight's pause, the menu's title screen), and otherwise asks whether to quit, as a phone's back key reaches the host's exit. While a question or the card is up the game
// is paused, as a phone's game is while the host's dialog or video covers it.
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Platform;

public sealed class HostKeys : Component
{
    public Constant? bridge;
    public ConfirmDialog? dialog;
    public RewardVideo? video;

    bool paused;

    protected override void Update()
    {
        bool covered = dialog is { isOpen: true } || video is { isOpen: true };
        if (covered != paused)
        {
            paused = covered;
            Time.timeScale = covered ? 0f : 1f;
        }
        // Esc, a pad's B, and a pad's Start (which only pauses a fight).
        bool back = Input.GetKeyDown(Key.Escape) || Input.AnyPadButtonDown(PadButton.B);
        if (Input.AnyPadButtonDown(PadButton.Start) && !covered) GameManager.For(Runtime)?.TogglePause();
        if (!back) return;
        if (dialog is { isOpen: true }) dialog.Answer(false);
        else if (video is { isOpen: true }) video.Close();
        else if (GameManager.For(Runtime)?.GoBack() != true) bridge?.exit();
    }
}
