// Paints a fighter's body parts in the colour the game state holds for its side, when the fighter is created.
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Menus;

namespace Limbclash.Fighters;

public sealed class FighterColour : Component
{
    /// The red side's colour (`skinColor2`) instead of the blue side's (`skinColor`).
    public bool red;

    protected override void Awake()
    {
        if (GameStateLookup.Find(Runtime) is not { } state) return;
        var colour = red ? state.skinColor2 : state.skinColor;
        var parts = new HashSet<string>(FighterTuning.Limbs.Select(l => red ? l.Red : l.Blue));
        foreach (var child in transform.Children)
            if (parts.Contains(child.name) && child.gameObject.GetComponent<SpriteRenderer>() is { } sprite)
                sprite.color = colour;
        // The one accessory drawn in the body colour, with the part of it behind the fighter.
        foreach (var accessory in GetComponentsInChildren<AccessorySkin>(includeInactive: true))
            if (accessory.num == Accessories.BodyColoured)
                foreach (var sprite in accessory.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
                    sprite.color = colour;
    }
}
