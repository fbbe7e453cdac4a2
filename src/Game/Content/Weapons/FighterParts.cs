// A built fighter as its weapon sees it: the parts a weapon is joined to, pushes or strikes, found by the names
// the rig gives them.
using Limbclash.Engine;
using Limbclash.Fighters;

namespace Limbclash.Content.Weapons;

public sealed record FighterParts(
    GameObject Root, Rigidbody2D Hand, Rigidbody2D Torso, Rigidbody2D LowerTorso, Rigidbody2D Head,
    Rigidbody2D Arm, Rigidbody2D Forearm, Rigidbody2D OtherArm, Rigidbody2D OtherHand,
    GameObject[] Legs, PlayerDirection Steering, LeftJoystick? Left, RightJoystick? Right)
{
    /// The fighter under the scene root `rootName`, built by the stickman rig; the red rig's names when `red`.
    public static FighterParts In(Scene s, string rootName, bool red)
    {
        GameObject? root = null;
        foreach (var r in s.rootObjects)
            if (r.name == rootName) { root = r; break; }
        if (root is null) throw new InvalidOperationException($"no fighter '{rootName}' to arm");

        Rigidbody2D Part(string blue, string redName)
        {
            var name = red ? redName : blue;
            return root.transform.Find(name)?.gameObject.GetComponent<Rigidbody2D>()
                ?? throw new InvalidOperationException($"fighter '{rootName}' has no body '{name}'");
        }

        var hand = Part(ObjectNames.BlueHand, ObjectNames.RedHand);
        var steering = hand.GetComponent<PlayerDirection>()
            ?? throw new InvalidOperationException($"fighter '{rootName}' has no steering on its hand");
        var legs = root.GetComponentsInChildren<Jambe>(includeInactive: true).Select(j => j.gameObject).ToArray();
        return new FighterParts(root, hand,
            Torso: Part("Corps", ObjectNames.RedTorso), LowerTorso: Part("Corps 2", "Corps 2 d"),
            Head: Part(ObjectNames.BlueHead, ObjectNames.RedHead),
            Arm: Part("bras", "bras d"), Forearm: Part("avant bras", "avant bras d"),
            OtherArm: Part("bras 2", "bras 2 (3)"), OtherHand: Part("main 2", "main 2d"),
            legs, steering, steering.leftJoystick, steering.rightJoystick);
    }
}
