// Names that components look up with Find: each must be unique in its scene, so they are declared once here and
// both the scene builders and the components use them.
namespace Limbclash.Content;

public static class ObjectNames
{
    public const string GameState = "GameManager";
    public const string SoundEffect = "SoundEffect";
    public const string MainCamera = "Main Camera";
    public const string EndMessage = "EndMessage";
    /// The fighters' roots, blue then red.
    public const string BlueFighter = "Perso", RedFighter = "Perso 2";
    /// The weapon hands, whose steering components the weapons read.
    public const string BlueHand = "bout", RedHand = "bout2";
    /// The heads, blue then red.
    public const string BlueHead = "Tete", RedHead = "Tete (3)";
    /// The red fighter's upper torso.
    public const string RedTorso = "Corps d";
    public const string LeftStick = "Left Joystick", RightStick = "Right Joystick";
    /// The host bridge and reward receiver, to which the host's "RewardSuccess" is sent.
    public const string HostBridge = "HostBridge";
    /// The rights holder's line of the start-up notice.
    public const string Agency = "Agency";
    /// The consent panel's sprites and the title screen's privacy button.
    public const string ConsentPanel = "Gdp", PrivacyButton = "PrivacyButton";
}
