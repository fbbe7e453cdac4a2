// Every sound effect of the game as a synthesis recipe, rendered once at start-up: no sound files ship.
// Recipes are immutable; change a number here to retune a sound. Every sound is shorter than 0.6 s.
using Limbclash.Engine;

namespace Limbclash.Content;

public static class SoundRecipes
{
    static readonly SoundLayer Noise = new() { Shape = LayerShape.Noise, StartHz = 0f };
    static readonly SoundLayer Sine = new() { Shape = LayerShape.Sine };
    static readonly SoundLayer Square = new() { Shape = LayerShape.Square };
    static readonly SoundLayer Saw = new() { Shape = LayerShape.Saw };
    static readonly SoundLayer Triangle = new() { Shape = LayerShape.Triangle };
    static readonly SoundLayer Click = new() { Shape = LayerShape.Click, DurationSeconds = 0.01f };

    /// A body hit: a falling low thump under a short dull slap.
    public static readonly SoundRecipe Hit = new("hit", 101,
        Sine with { StartHz = 150f, EndHz = 45f, DurationSeconds = 0.22f, AttackSeconds = 0.002f, DecaySeconds = 0.16f, Gain = 0.9f },
        Noise with { DurationSeconds = 0.08f, AttackSeconds = 0.001f, DecaySeconds = 0.05f, LowPassHz = 1200f, LowPassEndHz = 250f, Gain = 0.9f },
        Click with { StartHz = 900f, Gain = 0.4f });

    /// Metal on metal: a sharp strike, then inharmonic partials ringing out; the two close lowest ones beat.
    public static readonly SoundRecipe Clash = new("clash", 102,
        Noise with { DurationSeconds = 0.04f, DecaySeconds = 0.03f, HighPassHz = 3000f, Gain = 0.6f },
        Sine with { StartHz = 1180f, DurationSeconds = 0.55f, AttackSeconds = 0.001f, DecaySeconds = 0.5f, Gain = 0.3f },
        Sine with { StartHz = 1187f, DurationSeconds = 0.55f, AttackSeconds = 0.001f, DecaySeconds = 0.45f, Gain = 0.2f },
        Sine with { StartHz = 1873f, DurationSeconds = 0.45f, AttackSeconds = 0.001f, DecaySeconds = 0.35f, Gain = 0.25f },
        Sine with { StartHz = 2651f, DurationSeconds = 0.4f, AttackSeconds = 0.001f, DecaySeconds = 0.28f, Gain = 0.2f },
        Sine with { StartHz = 3724f, DurationSeconds = 0.3f, AttackSeconds = 0.001f, DecaySeconds = 0.18f, Gain = 0.14f },
        Sine with { StartHz = 5210f, DurationSeconds = 0.2f, AttackSeconds = 0.001f, DecaySeconds = 0.1f, Gain = 0.1f })
    { Gain = 0.7f };

    /// A weapon swing: air rising then falling, the filter opening as the blade passes.
    public static readonly SoundRecipe Swing = new("swing", 103,
        Noise with { DurationSeconds = 0.16f, AttackSeconds = 0.14f, LowPassHz = 400f, LowPassEndHz = 2200f, HighPassHz = 200f, Gain = 1f },
        Noise with { DelaySeconds = 0.14f, DurationSeconds = 0.2f, AttackSeconds = 0.02f, DecaySeconds = 0.17f, LowPassHz = 2200f, LowPassEndHz = 500f, HighPassHz = 200f, Gain = 1f });

    /// A jump: a springy upward sweep with a puff of air at take-off.
    public static readonly SoundRecipe Jump = new("jump", 104,
        Square with { StartHz = 220f, EndHz = 660f, DurationSeconds = 0.18f, AttackSeconds = 0.004f, DecaySeconds = 0.3f, LowPassHz = 2500f, Gain = 0.35f },
        Triangle with { StartHz = 440f, EndHz = 1320f, DurationSeconds = 0.18f, AttackSeconds = 0.004f, DecaySeconds = 0.3f, Gain = 0.25f },
        Noise with { DurationSeconds = 0.06f, DecaySeconds = 0.05f, LowPassHz = 900f, Gain = 0.4f })
    { Gain = 1.4f };

    /// A shield forming: a rising, wavering energy hum.
    public static readonly SoundRecipe Shield = new("shield", 105,
        Sine with { StartHz = 520f, EndHz = 780f, DurationSeconds = 0.45f, AttackSeconds = 0.04f, DecaySeconds = 0.6f, TremoloHz = 18f, TremoloDepth = 0.5f, Gain = 0.4f },
        Sine with { StartHz = 1040f, EndHz = 1560f, DurationSeconds = 0.45f, AttackSeconds = 0.04f, DecaySeconds = 0.5f, TremoloHz = 23f, TremoloDepth = 0.6f, Gain = 0.18f },
        Triangle with { StartHz = 260f, EndHz = 390f, DurationSeconds = 0.45f, AttackSeconds = 0.06f, DecaySeconds = 0.6f, Gain = 0.25f },
        Noise with { DurationSeconds = 0.3f, AttackSeconds = 0.05f, DecaySeconds = 0.25f, HighPassHz = 5000f, Gain = 0.12f })
    { Gain = 1.3f };

    /// An explosion: a crack, a deep falling boom and rumbling debris that darkens as it fades.
    public static readonly SoundRecipe Explosion = new("explosion", 106,
        Noise with { DurationSeconds = 0.05f, DecaySeconds = 0.04f, HighPassHz = 1500f, Gain = 0.5f },
        Noise with { DurationSeconds = 0.58f, AttackSeconds = 0.003f, DecaySeconds = 0.5f, LowPassHz = 3000f, LowPassEndHz = 150f, Gain = 1f },
        Sine with { StartHz = 95f, EndHz = 32f, DurationSeconds = 0.45f, AttackSeconds = 0.004f, DecaySeconds = 0.4f, Gain = 0.8f })
    { Gain = 0.7f };

    /// Sparks: a few sharp ticks over a short bright hiss.
    public static readonly SoundRecipe Spark = new("spark", 107,
        Noise with { DurationSeconds = 0.12f, DecaySeconds = 0.09f, HighPassHz = 4500f, Gain = 0.4f },
        Click with { StartHz = 5000f, Gain = 0.9f },
        Click with { StartHz = 6500f, DelaySeconds = 0.017f, Gain = 0.6f },
        Click with { StartHz = 4500f, DelaySeconds = 0.038f, Gain = 0.7f },
        Click with { StartHz = 7000f, DelaySeconds = 0.055f, Gain = 0.4f },
        Click with { StartHz = 5500f, DelaySeconds = 0.081f, Gain = 0.3f });

    /// The end-of-fight sting: a heavy hit and a long falling tone.
    public static readonly SoundRecipe Ko = new("ko", 108,
        Noise with { DurationSeconds = 0.12f, DecaySeconds = 0.1f, LowPassHz = 2000f, Gain = 0.6f },
        Sine with { StartHz = 120f, EndHz = 40f, DurationSeconds = 0.5f, AttackSeconds = 0.003f, DecaySeconds = 0.45f, Gain = 0.7f },
        Square with { StartHz = 440f, EndHz = 110f, DurationSeconds = 0.58f, AttackSeconds = 0.005f, DecaySeconds = 0.7f, LowPassHz = 2500f, Gain = 0.3f },
        Saw with { StartHz = 660f, EndHz = 165f, DurationSeconds = 0.58f, AttackSeconds = 0.005f, DecaySeconds = 0.6f, LowPassHz = 3000f, Gain = 0.2f })
    { Gain = 0.75f };

    /// A menu click: a crisp tick with a tiny tonal body.
    public static readonly SoundRecipe UiClick = new("click", 109,
        Click with { StartHz = 3000f, Gain = 0.9f },
        Sine with { StartHz = 1800f, EndHz = 1500f, DurationSeconds = 0.035f, DecaySeconds = 0.03f, Gain = 0.35f },
        Noise with { DurationSeconds = 0.012f, DecaySeconds = 0.01f, HighPassHz = 4000f, Gain = 0.3f })
    { Gain = 0.8f };

    /// A coin or an unlock: two quick rising notes, the second left to ring.
    public static readonly SoundRecipe Coin = new("coin", 110,
        Square with { StartHz = 988f, DurationSeconds = 0.07f, AttackSeconds = 0.002f, LowPassHz = 6000f, Gain = 0.28f },
        Square with { StartHz = 1319f, DelaySeconds = 0.07f, DurationSeconds = 0.38f, DecaySeconds = 0.35f, LowPassHz = 6000f, Gain = 0.28f },
        Sine with { StartHz = 2638f, DelaySeconds = 0.07f, DurationSeconds = 0.3f, DecaySeconds = 0.25f, Gain = 0.12f })
    { Gain = 1.6f };

    /// A laser shot: a fast falling "pew".
    public static readonly SoundRecipe Laser = new("laser", 111,
        Square with { StartHz = 1800f, EndHz = 250f, DurationSeconds = 0.25f, AttackSeconds = 0.002f, DecaySeconds = 0.3f, LowPassHz = 7000f, Gain = 0.3f },
        Sine with { StartHz = 3600f, EndHz = 500f, DurationSeconds = 0.2f, AttackSeconds = 0.002f, DecaySeconds = 0.25f, Gain = 0.2f })
    { Gain = 1.5f };

    /// Fire: a flickering roar with crackles.
    public static readonly SoundRecipe Fire = new("fire", 112,
        Noise with { DurationSeconds = 0.55f, AttackSeconds = 0.06f, DecaySeconds = 0.6f, LowPassHz = 1400f, HighPassHz = 150f, TremoloHz = 9f, TremoloDepth = 0.45f, Gain = 1f },
        Noise with { DurationSeconds = 0.55f, AttackSeconds = 0.08f, DecaySeconds = 0.7f, LowPassHz = 250f, Gain = 0.9f },
        Click with { StartHz = 3000f, DelaySeconds = 0.05f, Gain = 0.5f },
        Click with { StartHz = 4200f, DelaySeconds = 0.13f, Gain = 0.35f },
        Click with { StartHz = 2500f, DelaySeconds = 0.21f, Gain = 0.45f },
        Click with { StartHz = 3800f, DelaySeconds = 0.29f, Gain = 0.3f },
        Click with { StartHz = 3300f, DelaySeconds = 0.4f, Gain = 0.25f })
    { Gain = 1.3f };

    /// Freezing: a glassy rising chime over a frosty hiss.
    public static readonly SoundRecipe Freeze = new("freeze", 113,
        Noise with { DurationSeconds = 0.5f, AttackSeconds = 0.08f, DecaySeconds = 0.45f, HighPassHz = 6000f, Gain = 0.3f },
        Sine with { StartHz = 2093f, DurationSeconds = 0.4f, AttackSeconds = 0.002f, DecaySeconds = 0.35f, Gain = 0.3f },
        Sine with { StartHz = 2637f, DelaySeconds = 0.05f, DurationSeconds = 0.4f, AttackSeconds = 0.002f, DecaySeconds = 0.35f, Gain = 0.25f },
        Sine with { StartHz = 3136f, DelaySeconds = 0.1f, DurationSeconds = 0.4f, AttackSeconds = 0.002f, DecaySeconds = 0.35f, Gain = 0.22f },
        Sine with { StartHz = 4186f, DelaySeconds = 0.15f, DurationSeconds = 0.35f, AttackSeconds = 0.002f, DecaySeconds = 0.3f, Gain = 0.15f })
    { Gain = 1.8f };

    /// Electricity: a stuttering buzz with a crackling hiss.
    public static readonly SoundRecipe Electric = new("electric", 114,
        Saw with { StartHz = 95f, EndHz = 80f, DurationSeconds = 0.4f, AttackSeconds = 0.003f, DecaySeconds = 0.5f, TremoloHz = 25f, TremoloDepth = 0.9f, LowPassHz = 5000f, Gain = 0.4f },
        Square with { StartHz = 190f, EndHz = 160f, DurationSeconds = 0.4f, AttackSeconds = 0.003f, DecaySeconds = 0.45f, TremoloHz = 31f, TremoloDepth = 1f, LowPassHz = 4000f, Gain = 0.2f },
        Noise with { DurationSeconds = 0.4f, DecaySeconds = 0.4f, HighPassHz = 2500f, TremoloHz = 37f, TremoloDepth = 1f, Gain = 0.45f },
        Click with { StartHz = 4000f, DelaySeconds = 0.02f, Gain = 0.6f },
        Click with { StartHz = 5000f, DelaySeconds = 0.11f, Gain = 0.5f },
        Click with { StartHz = 4500f, DelaySeconds = 0.23f, Gain = 0.4f })
    { Gain = 1.2f };

    /// A bounce: a rubbery falling boing with a soft knock.
    public static readonly SoundRecipe Bounce = new("bounce", 115,
        Sine with { StartHz = 600f, EndHz = 180f, DurationSeconds = 0.16f, AttackSeconds = 0.002f, DecaySeconds = 0.15f, Gain = 0.6f },
        Triangle with { StartHz = 300f, EndHz = 90f, DurationSeconds = 0.16f, AttackSeconds = 0.002f, DecaySeconds = 0.15f, Gain = 0.35f },
        Click with { StartHz = 1500f, Gain = 0.4f })
    { Gain = 1.15f };

    /// A refused action: two low buzzes.
    public static readonly SoundRecipe Wrong = new("wrong", 116,
        Square with { StartHz = 196f, DurationSeconds = 0.12f, AttackSeconds = 0.004f, LowPassHz = 1500f, Gain = 0.35f },
        Square with { StartHz = 185f, DelaySeconds = 0.16f, DurationSeconds = 0.16f, AttackSeconds = 0.004f, DecaySeconds = 0.3f, LowPassHz = 1500f, Gain = 0.35f });

    /// A gunshot: a hard crack and a short low thud.
    public static readonly SoundRecipe Shot = new("shot", 140,
        Noise with { DurationSeconds = 0.12f, AttackSeconds = 0.001f, DecaySeconds = 0.09f, HighPassHz = 900f, LowPassHz = 7000f, LowPassEndHz = 1500f, Gain = 1f },
        Sine with { StartHz = 180f, EndHz = 60f, DurationSeconds = 0.12f, AttackSeconds = 0.001f, DecaySeconds = 0.1f, Gain = 0.7f },
        Click with { StartHz = 2500f, Gain = 0.6f })
    { Gain = 0.9f };

    /// A heavy shot or launch: a deep boom with a whoosh after it.
    public static readonly SoundRecipe BigShot = new("big shot", 141,
        Noise with { DurationSeconds = 0.3f, AttackSeconds = 0.002f, DecaySeconds = 0.25f, LowPassHz = 2500f, LowPassEndHz = 300f, Gain = 1f },
        Sine with { StartHz = 120f, EndHz = 40f, DurationSeconds = 0.3f, AttackSeconds = 0.002f, DecaySeconds = 0.28f, Gain = 0.9f },
        Noise with { DelaySeconds = 0.08f, DurationSeconds = 0.3f, AttackSeconds = 0.05f, DecaySeconds = 0.25f, LowPassHz = 900f, LowPassEndHz = 3000f, HighPassHz = 300f, Gain = 0.5f })
    { Gain = 0.9f };

    /// A bow drawn: a creaking rise of the string's tension.
    public static readonly SoundRecipe BowDraw = new("bow draw", 142,
        Saw with { StartHz = 110f, EndHz = 170f, DurationSeconds = 0.35f, AttackSeconds = 0.1f, DecaySeconds = 0.2f, LowPassHz = 900f, TremoloHz = 30f, TremoloDepth = 0.6f, Gain = 0.3f },
        Noise with { DurationSeconds = 0.3f, AttackSeconds = 0.1f, DecaySeconds = 0.2f, LowPassHz = 1500f, HighPassHz = 400f, Gain = 0.25f });

    /// A portal: a warbling sweep up and a soft shimmer.
    public static readonly SoundRecipe Portal = new("portal", 143,
        Sine with { StartHz = 300f, EndHz = 1200f, DurationSeconds = 0.3f, AttackSeconds = 0.01f, DecaySeconds = 0.3f, TremoloHz = 14f, TremoloDepth = 0.6f, Gain = 0.45f },
        Triangle with { StartHz = 600f, EndHz = 2400f, DurationSeconds = 0.3f, AttackSeconds = 0.01f, DecaySeconds = 0.25f, Gain = 0.2f },
        Noise with { DurationSeconds = 0.25f, AttackSeconds = 0.05f, DecaySeconds = 0.2f, HighPassHz = 5000f, Gain = 0.15f })
    { Gain = 1.3f };

    /// A rock bursting from the ground: a deep falling rumble under a gravelly crunch.
    public static readonly SoundRecipe Rumble = new("rumble", 301,
        Sine with { StartHz = 90f, EndHz = 38f, DurationSeconds = 0.5f, AttackSeconds = 0.004f, DecaySeconds = 0.45f, Gain = 1f },
        Noise with { DurationSeconds = 0.35f, AttackSeconds = 0.002f, DecaySeconds = 0.3f, LowPassHz = 900f, LowPassEndHz = 150f, TremoloHz = 18f, TremoloDepth = 0.5f, Gain = 0.9f },
        Click with { StartHz = 700f, Gain = 0.5f },
        Click with { StartHz = 500f, DelaySeconds = 0.07f, Gain = 0.35f })
    { Gain = 1.3f };

    /// A reaping sweep: a long hollow whoosh falling under a ghostly wavering tone.
    public static readonly SoundRecipe Reap = new("reap", 302,
        Noise with { DurationSeconds = 0.5f, AttackSeconds = 0.1f, DecaySeconds = 0.4f, LowPassHz = 1800f, LowPassEndHz = 300f, HighPassHz = 150f, Gain = 1f },
        Sine with { StartHz = 520f, EndHz = 260f, DurationSeconds = 0.5f, AttackSeconds = 0.05f, DecaySeconds = 0.4f, TremoloHz = 7f, TremoloDepth = 0.6f, Gain = 0.3f })
    { Gain = 1.1f };

    /// A saw spinning up: a rising buzzing whine with a metallic edge.
    public static readonly SoundRecipe SawWhine = new("saw", 303,
        Saw with { StartHz = 140f, EndHz = 420f, DurationSeconds = 0.45f, AttackSeconds = 0.02f, DecaySeconds = 0.2f, LowPassHz = 3500f, TremoloHz = 30f, TremoloDepth = 0.4f, Gain = 0.45f },
        Noise with { DurationSeconds = 0.45f, AttackSeconds = 0.02f, DecaySeconds = 0.2f, HighPassHz = 3000f, Gain = 0.35f })
    { Gain = 1.1f };

    /// A quick slash: a short bright swish.
    public static readonly SoundRecipe Slash = new("slash", 304,
        Noise with { DurationSeconds = 0.12f, AttackSeconds = 0.03f, DecaySeconds = 0.08f, LowPassHz = 2500f, LowPassEndHz = 7000f, HighPassHz = 900f, Gain = 1f },
        Sine with { StartHz = 1800f, EndHz = 3200f, DurationSeconds = 0.08f, AttackSeconds = 0.005f, DecaySeconds = 0.06f, Gain = 0.15f });

    /// A thrust: a short low jab of air with a soft knock.
    public static readonly SoundRecipe Thrust = new("thrust", 305,
        Noise with { DurationSeconds = 0.09f, AttackSeconds = 0.01f, DecaySeconds = 0.07f, LowPassHz = 1600f, LowPassEndHz = 600f, HighPassHz = 150f, Gain = 1f },
        Click with { StartHz = 600f, DelaySeconds = 0.04f, Gain = 0.3f });
    /// A shockwave: a deep whump with a rushing wall of air behind it.
    public static readonly SoundRecipe Wave = new("wave", 117,
        Sine with { StartHz = 120f, EndHz = 50f, DurationSeconds = 0.35f, AttackSeconds = 0.005f, DecaySeconds = 0.3f, Gain = 0.9f },
        Noise with { DurationSeconds = 0.4f, AttackSeconds = 0.03f, DecaySeconds = 0.35f, LowPassHz = 1800f, LowPassEndHz = 300f, Gain = 0.7f })
    { Gain = 0.9f };

    /// A lightsaber's blade switching: a buzzing hum that swells and settles.
    public static readonly SoundRecipe Saber = new("saber", 118,
        Saw with { StartHz = 90f, EndHz = 110f, DurationSeconds = 0.4f, AttackSeconds = 0.03f, DecaySeconds = 0.35f, LowPassHz = 900f, TremoloHz = 11f, TremoloDepth = 0.3f, Gain = 0.5f },
        Sine with { StartHz = 180f, EndHz = 230f, DurationSeconds = 0.4f, AttackSeconds = 0.03f, DecaySeconds = 0.35f, Gain = 0.35f },
        Noise with { DurationSeconds = 0.12f, AttackSeconds = 0.01f, DecaySeconds = 0.1f, HighPassHz = 2500f, Gain = 0.2f })
    { Gain = 1.1f };

    /// A jet: a roaring rush of air, low and rough.
    public static readonly SoundRecipe Jet = new("jet", 119,
        Noise with { DurationSeconds = 0.5f, AttackSeconds = 0.05f, DecaySeconds = 0.4f, LowPassHz = 700f, LowPassEndHz = 1500f, HighPassHz = 80f, Gain = 1f },
        Saw with { StartHz = 60f, EndHz = 80f, DurationSeconds = 0.45f, AttackSeconds = 0.05f, DecaySeconds = 0.35f, LowPassHz = 400f, Gain = 0.3f })
    { Gain = 0.9f };

    /// A spell: a bright rising sparkle of three quick tones over a soft shimmer.
    public static readonly SoundRecipe Spell = new("spell", 130,
        Sine with { StartHz = 880f, EndHz = 1320f, DurationSeconds = 0.12f, AttackSeconds = 0.003f, DecaySeconds = 0.12f, Gain = 0.3f },
        Sine with { StartHz = 1320f, EndHz = 1760f, DelaySeconds = 0.08f, DurationSeconds = 0.14f, AttackSeconds = 0.003f, DecaySeconds = 0.14f, Gain = 0.26f },
        Sine with { StartHz = 1760f, EndHz = 2640f, DelaySeconds = 0.16f, DurationSeconds = 0.2f, AttackSeconds = 0.003f, DecaySeconds = 0.2f, Gain = 0.22f },
        Noise with { DurationSeconds = 0.35f, AttackSeconds = 0.05f, DecaySeconds = 0.3f, HighPassHz = 7000f, TremoloHz = 21f, TremoloDepth = 0.6f, Gain = 0.12f })
    { Gain = 1.5f };

    /// A teleport: a warbling sweep down and back up, like a body folding away and out again.
    public static readonly SoundRecipe Warp = new("warp", 131,
        Sine with { StartHz = 1400f, EndHz = 220f, DurationSeconds = 0.2f, AttackSeconds = 0.004f, DecaySeconds = 0.1f, TremoloHz = 30f, TremoloDepth = 0.5f, Gain = 0.35f },
        Sine with { StartHz = 220f, EndHz = 1600f, DelaySeconds = 0.2f, DurationSeconds = 0.22f, AttackSeconds = 0.004f, DecaySeconds = 0.2f, TremoloHz = 30f, TremoloDepth = 0.5f, Gain = 0.3f })
    { Gain = 1.4f };

    /// Ink: a wet splat, a low plop under a short smeared hiss.
    public static readonly SoundRecipe Splat = new("splat", 132,
        Sine with { StartHz = 320f, EndHz = 90f, DurationSeconds = 0.12f, AttackSeconds = 0.002f, DecaySeconds = 0.1f, Gain = 0.6f },
        Noise with { DurationSeconds = 0.15f, AttackSeconds = 0.002f, DecaySeconds = 0.12f, LowPassHz = 2500f, LowPassEndHz = 600f, Gain = 0.6f })
    { Gain = 1.2f };

    /// A strummed chord: four plucked strings a few milliseconds apart, ringing out.
    public static readonly SoundRecipe Strum = new("strum", 133,
        Saw with { StartHz = 196f, DurationSeconds = 0.5f, AttackSeconds = 0.002f, DecaySeconds = 0.45f, LowPassHz = 2400f, LowPassEndHz = 700f, Gain = 0.22f },
        Saw with { StartHz = 247f, DelaySeconds = 0.015f, DurationSeconds = 0.5f, AttackSeconds = 0.002f, DecaySeconds = 0.45f, LowPassHz = 2400f, LowPassEndHz = 700f, Gain = 0.2f },
        Saw with { StartHz = 294f, DelaySeconds = 0.03f, DurationSeconds = 0.5f, AttackSeconds = 0.002f, DecaySeconds = 0.45f, LowPassHz = 2400f, LowPassEndHz = 700f, Gain = 0.2f },
        Saw with { StartHz = 392f, DelaySeconds = 0.045f, DurationSeconds = 0.5f, AttackSeconds = 0.002f, DecaySeconds = 0.45f, LowPassHz = 2400f, LowPassEndHz = 700f, Gain = 0.18f })
    { Gain = 1.3f };

    /// A gust: air rushing upwards, the filter opening as it rises.
    public static readonly SoundRecipe Gust = new("gust", 134,
        Noise with { DurationSeconds = 0.5f, AttackSeconds = 0.12f, DecaySeconds = 0.35f, LowPassHz = 500f, LowPassEndHz = 3500f, HighPassHz = 150f, Gain = 1f })
    { Gain = 1.1f };

    /// A heavy blow: a deep thud with a woody knock on top.
    public static readonly SoundRecipe Thud = new("thud", 135,
        Sine with { StartHz = 110f, EndHz = 40f, DurationSeconds = 0.3f, AttackSeconds = 0.002f, DecaySeconds = 0.25f, Gain = 0.9f },
        Noise with { DurationSeconds = 0.06f, DecaySeconds = 0.05f, LowPassHz = 900f, Gain = 0.7f },
        Click with { StartHz = 600f, Gain = 0.5f })
    { Gain = 1.1f };

    /// A pop: a round cork-like pop with a short squelch.
    public static readonly SoundRecipe Pop = new("pop", 136,
        Sine with { StartHz = 500f, EndHz = 1100f, DurationSeconds = 0.07f, AttackSeconds = 0.002f, DecaySeconds = 0.06f, Gain = 0.6f },
        Noise with { DurationSeconds = 0.05f, DecaySeconds = 0.04f, LowPassHz = 3000f, Gain = 0.35f })
    { Gain = 1.3f };

    /// A throw with spin: a whirring hum that pulses as the arms turn, over rushing air.
    public static readonly SoundRecipe Whirl = new("whirl", 150,
        Noise with { DurationSeconds = 0.45f, AttackSeconds = 0.04f, DecaySeconds = 0.35f, LowPassHz = 1400f, LowPassEndHz = 600f, HighPassHz = 250f, TremoloHz = 18f, TremoloDepth = 0.8f, Gain = 0.9f },
        Triangle with { StartHz = 180f, EndHz = 140f, DurationSeconds = 0.4f, AttackSeconds = 0.03f, DecaySeconds = 0.3f, TremoloHz = 18f, TremoloDepth = 0.7f, Gain = 0.25f })
    { Gain = 1.1f };

    /// A hook shot: a sharp mechanical clack, then the cord paying out in a falling zip.
    public static readonly SoundRecipe Zip = new("zip", 151,
        Click with { StartHz = 2500f, Gain = 0.7f },
        Noise with { DurationSeconds = 0.05f, DecaySeconds = 0.04f, HighPassHz = 1500f, Gain = 0.5f },
        Saw with { StartHz = 1400f, EndHz = 300f, DelaySeconds = 0.03f, DurationSeconds = 0.28f, AttackSeconds = 0.005f, DecaySeconds = 0.25f, LowPassHz = 3000f, TremoloHz = 40f, TremoloDepth = 0.6f, Gain = 0.22f })
    { Gain = 1.1f };

    /// A mine arming: a sharp double beep over a metallic tick.
    public static readonly SoundRecipe Arm = new("arm", 401,
        Click with { StartHz = 2500f, Gain = 0.7f },
        Square with { StartHz = 1760f, DurationSeconds = 0.05f, AttackSeconds = 0.002f, LowPassHz = 5000f, Gain = 0.3f },
        Square with { StartHz = 2350f, DelaySeconds = 0.07f, DurationSeconds = 0.06f, AttackSeconds = 0.002f, DecaySeconds = 0.05f, LowPassHz = 5000f, Gain = 0.3f })
    { Gain = 1.2f };

    /// Every recipe, for loading them all at start-up.
    public static readonly IReadOnlyList<SoundRecipe> All = Array.AsReadOnly(new[]
    {
        Hit, Clash, Swing, Jump, Shield, Explosion, Spark, Ko, UiClick, Coin, Laser, Fire, Freeze, Electric, Bounce, Wrong,
        Shot, BigShot, BowDraw, Portal,
        Rumble, Reap, SawWhine, Slash, Thrust,
        Wave, Saber, Jet,
        Spell, Warp, Splat, Strum, Gust, Thud, Pop,
        Whirl, Zip,
        Arm,
    });

    /// The recipe with this name, or null.
    public static SoundRecipe? Find(string name)
    {
        foreach (var recipe in All)
            if (recipe.Name == name) return recipe;
        return null;
    }
}
