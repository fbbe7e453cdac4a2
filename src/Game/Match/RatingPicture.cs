// The rating question's picture: shown exactly while its answers can be tapped, so the ring-out zones that open
// and close the question need only switch the answers' colliders.
using Limbclash.Engine;

namespace Limbclash.Match;

public sealed class RatingPicture : Component
{
    /// One of the answers: its collider is on while the question is open.
    public BoxCollider2D? answer;
    public SpriteRenderer[] sprites = Array.Empty<SpriteRenderer>();

    protected override void LateUpdate()
    {
        bool open = answer is { enabled: true };
        foreach (var s in sprites)
            if (s.enabled != open) s.enabled = open;
    }
}
