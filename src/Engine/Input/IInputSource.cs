// Where a frame's input comes from: the window (raylib) or a script. Hosts call Apply once per frame, before the
// runtime's frame, so every component reads the same state.
namespace Limbclash.Engine;

public interface IInputSource
{
    /// Starts a new input frame on `input` (BeginFrame) and fills it. Units: screen pixels.
    void Apply(GameInput input, int width, int height);
}
