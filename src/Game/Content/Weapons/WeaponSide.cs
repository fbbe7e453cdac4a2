// One side's weapon as the builders see it: which fighter holds it, which one it strikes, and the side's layers,
// colour and object-name suffix.
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Weapons;

namespace Limbclash.Content.Weapons;

public sealed record WeaponSide(Scene Scene, bool IsRed, FighterParts Own, FighterParts Opponent, barre OpponentBar)
{
    public bool IsBlue => !IsRed;
    /// The side's weapon objects end in "1" (blue) or "2" (red).
    public string Suffix => IsRed ? "2" : "1";
    public int Layer => IsRed ? FightLayers.RedWeapon : FightLayers.BlueWeapon;
    /// The layer of weapon parts while a power runs.
    public int PowerLayer => IsRed ? FightLayers.RedPower : FightLayers.BluePower;
    /// The layer of the knock-back fields round the side's weapon heads: they meet only the other fighter.
    public int FieldLayer => IsRed ? FightLayers.RedField : FightLayers.BlueField;
    public int BodyLayer => IsRed ? FightLayers.RedBody : FightLayers.BlueBody;
    public int OpponentBodyLayer => IsRed ? FightLayers.BlueBody : FightLayers.RedBody;
    /// Cyan for blue, yellow for red: indicators and energy.
    public Color SideColour => WeaponController.SideColour(IsBlue);
    /// The weapon's rest angle: the red fighter holds it towards −x. Units: degrees.
    public float Facing => IsRed ? 180 : 0;
    /// +1 for blue, −1 for red: multiplies x offsets that face the opponent.
    public float Forward => IsRed ? -1 : 1;

    /// The side's name for an object: `stem` + "1" or "2".
    public string Name(string stem) => stem + Suffix;
}
