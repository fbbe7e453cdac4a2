// The scene's layer matrix for fights: no part of a fighter collides with another part of the same fighter, and
// a fighter's own weapon passes through its own body.
using Limbclash.Engine;

namespace Limbclash.Content;

public sealed class LayerCollisionRules : Component
{
    protected override void Awake() => Apply(Physics2D);

    public static void Apply(PhysicsWorld physics)
    {
        physics.IgnoreLayerCollision(StickmanRig.BlueBodyLayer, StickmanRig.BlueBodyLayer);
        physics.IgnoreLayerCollision(StickmanRig.RedBodyLayer, StickmanRig.RedBodyLayer);
        physics.IgnoreLayerCollision(StickmanRig.BlueBodyLayer, StickmanRig.BlueWeaponLayer);
        physics.IgnoreLayerCollision(StickmanRig.RedBodyLayer, StickmanRig.RedWeaponLayer);
    }
}
