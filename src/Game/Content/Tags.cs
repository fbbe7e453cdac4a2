// The tag vocabulary of every scene: body parts, weapons, ground kinds, sides and the marker of removed objects.
// Components compare against these, never against literals, so a renamed tag cannot drift apart.
namespace Limbclash.Content;

public static partial class Tags
{
    /// Body parts, by how a hit on them counts: head, limb, torso (the weak point).
    public const string Head = "tete", Limb = "membre", WeakPoint = "pointfaible";
    /// Every weapon part that strikes.
    public const string Weapon = "arme";
    /// Ground a foot lifts from, bouncy ground, and walls.
    public const string Ground = "sol", Bouncy = "rebond", Wall = "mur";
    /// Side tags of objects that belong to one side (projectiles, ink, portals).
    public const string Blue = "blue", Red = "red";
    public const string Untagged = "Untagged";
    /// Objects taken out of the scene by a power.
    public const string Erased = "efface";
    public const string MainCamera = "MainCamera";
}
