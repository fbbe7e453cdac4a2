// The kinds of hazard and moving prop an arena may hold; each is built by HazardPieces.
namespace Limbclash.Content;

public enum HazardKind
{
    /// `Trap` on the walking surface, with its blast.
    Mine,
    /// `BlockDes`: a crate that weapon blows break.
    Breakable,
    /// `chutebloc`: a slab that crumbles away once touched.
    Crumbling,
    /// `blockrepul` on a bouncy block.
    Bumper,
    /// `electricity`, its glow wobbling (`waveModulation`).
    Field,
    /// A cloud following a fighter's head (`suiveur`) with a stinger under it (`disemblr`) that strikes that fighter.
    StormCloud,
    /// `MontagneApp`: a seed that raises a mountain (`Montagne`).
    MountainSeed,
    /// `MeteoreApparition` and its `meteore` template.
    Meteors,
    /// `Createrrain` dropping placeholders (`appTimeOrCol`) that turn into falling blocks.
    Dropper,
    /// `GareManager` and its two trains, each a `MovibleObject`.
    Station,
    /// A platform on a `MovibleObject`.
    Mover,
    /// A paddle on a `roundGo`.
    Spinner,
    /// `TimeBomb`: a heavy bomb counting its seconds down, then blasting fighters away every second.
    TimeBomb,
}
