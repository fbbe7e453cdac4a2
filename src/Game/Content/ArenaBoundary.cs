// The fight scene's ring-out zones around every arena: a wall of zone on each side and a floor of zone far below,
// in the order the fight set-up keeps them (left, right, bottom). The zones are triggers that also catch parts
// out of play, so a fighter that falls while intangible still loses.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Content;

public static class ArenaBoundary
{
    public const string Left = "Limite Gauche", Right = "Limite Droite", Bottom = "Limite Bas";

    /// Inner faces of the side zones. Units: world units from x = 0.
    public const float SideInner = 46f;
    /// Top of the bottom zone. Units: world units.
    public const float BottomTop = -20f;
    /// How far the zones reach: up the sides, and along the bottom past the sides.
    const float Height = 300f, HalfSpan = 300f, Thickness = 6f;

    /// The three shared zones, added to the scene as root objects, in the fight set-up's order.
    public static GameObject[] Build(Scene scene)
    {
        float sideY = BottomTop + Height / 2;
        var zones = new[]
        {
            Zone(Left, new Vector2(-SideInner - Thickness / 2, sideY), new Vector2(Thickness, Height)),
            Zone(Right, new Vector2(SideInner + Thickness / 2, sideY), new Vector2(Thickness, Height)),
            Zone(Bottom, new Vector2(0, BottomTop - Thickness / 2), new Vector2(2 * HalfSpan, Thickness)),
        };
        foreach (var z in zones) scene.Add(z);
        return zones;
    }

    /// One ring-out zone, not yet in a scene: a trigger box (or a solid one, which ends the fight by contact)
    /// carrying `endgame`, on the default layer so every fighter layer meets it.
    public static GameObject Zone(string name, Vector2 centre, Vector2 size, bool solid = false)
    {
        var go = new GameObject(name).At(centre.X, centre.Y);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = !solid;
        var zone = go.AddComponent<endgame>();
        // Out-of-play parts pass through solid things, so only a trigger can catch them.
        zone.Bomb = !solid;
        return go;
    }
}
