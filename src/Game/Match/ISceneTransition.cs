// What the ring-out zones ask of a scene-transition overlay: objects carrying a component of this kind are
// switched off near the end of the reload countdown, so the next fight does not open under a faded screen.
namespace Limbclash.Match;

public interface ISceneTransition
{
}
