// Every key of the stored settings the game uses, with its type and the value read when it is absent.
namespace Limbclash.Match;

public static class SettingsKeys
{
    /// Integer: the unlocked-skin mask; bit n unlocks every accessory of unlock number n, bit 0 is the free set.
    public const string Skin = "skin";
    public const int SkinDefault = 1;
    /// Float: the best survival record.
    public const string HighScore = "HighScore";
    public const float HighScoreDefault = 0f;

    /// The stored best as a score: a value that is no finite number of 0 or more (a "NaN" or "Infinity" the file
    /// may hold) counts as no best yet, so that the next run's score can replace it.
    public static float BestScore(float stored) => float.IsFinite(stored) && stored >= 0 ? stored : HighScoreDefault;
    /// Integer: 1 once the consent question has been answered.
    public const string Eu = "Eu";
    public const int EuDefault = 0;
    /// Integer: 1 when personalised ads are accepted.
    public const string PersoAd = "PersoAd";
    public const int PersoAdDefault = 1;
    /// Integer: 1 once the rating prompt has been answered.
    public const string HasRated = "hasRated";
    public const int HasRatedDefault = 0;
    /// Integer: 1 music on, 0 off; created as 1 when absent.
    public const string Music = "music";
    public const int MusicCreatedAs = 1;
    /// String: the interface language, "zh" or "en"; empty when absent.
    public const string Lang = "lang";
    public const string LangDefault = "";
    /// Integer: 1 the screen shakes on hits, 0 it stays still.
    public const string Shake = "shake";
    public const int ShakeDefault = 1;
    /// Integer: the moves the first-fight hint has seen done, a bit each (1 jump, 2 shield, 4 power); the hint
    /// shows until all three are set.
    public const string Hints = "hints";
    public const int HintsDefault = 0;
}
