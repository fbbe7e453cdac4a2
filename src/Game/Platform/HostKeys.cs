// Esc on the desktop: it answers an open question with no, closes the video card without a reward, and otherwise
// asks whether to quit, as a phone's back key reaches the host's exit.
using Limbclash.Engine;

namespace Limbclash.Platform;

public sealed class HostKeys : Component
{
    public Constant? bridge;
    public ConfirmDialog? dialog;
    public RewardVideo? video;

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        if (dialog is { isOpen: true }) dialog.Answer(false);
        else if (video is { isOpen: true }) video.Close();
        else bridge?.exit();
    }
}
