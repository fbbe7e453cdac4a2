// Names that components look up with Find: each must be unique in its scene, so they are declared once here and
// both the scene builders and the components use them.
namespace Limbclash.Content;

public static partial class ObjectNames
{
    public const string GameState = "GameManager";
    public const string SoundEffect = "SoundEffect";
    public const string MainCamera = "Main Camera";
    public const string EndMessage = "EndMessage";
    /// The fight's hit-stop, shake, flash and slow motion.
    public const string FightFeel = "FightFeel";
    /// The fighters' roots, blue then red.
    public const string BlueFighter = "Perso", RedFighter = "Perso 2";
    /// The weapon hands, whose steering components the weapons read.
    public const string BlueHand = "bout", RedHand = "bout2";
    /// The heads, blue then red.
    public const string BlueHead = "Tete", RedHead = "Tete (3)";
    /// The upper torsos, blue then red: the bodies a computer chases.
    public const string BlueTorso = "Corps", RedTorso = "Corps d";
    /// The lower torsos, blue then red.
    public const string BlueLowerTorso = "Corps 2", RedLowerTorso = "Corps 2 d";
    /// The other arm and its hand, blue then red: the bow's drawing arm.
    public const string BlueOtherArm = "bras 2", RedOtherArm = "bras 2 (3)";
    public const string BlueOtherHand = "main 2", RedOtherHand = "main 2d";
    public const string LeftStick = "Left Joystick", RightStick = "Right Joystick";
    /// The rating question's two answers.
    public const string RatingYes = "Yes", RatingNo = "No";
    /// The dagger's slice objects, which lie on the fighters' layers without being a body.
    public const string DaggerSlice = "Slice Teleportation";
    /// The survival end's buttons and final score texts.
    public const string WatchVideo = "Watch Video", ReplaySurvival = "Replay Survival";
    public const string FinalScore = "Text Score", BestFinalScore = "Best Text Score";
    /// The survival knock-back explosion and its push, which a stickman's touch sets off.
    public const string SurvivalExplosion = "explosion (2)", SurvivalKnockBack = "RedKnockback2";
    /// The notice that shows a newly unlocked accessory.
    public const string SkinSuccess = "SkinSuccess";
    /// The host bridge and reward receiver, to which the host's "RewardSuccess" is sent.
    public const string HostBridge = "HostBridge";
    /// The rights holder's line of the start-up notice.
    public const string Agency = "Agency";
    /// The consent panel's sprites and the title screen's privacy button.
    public const string ConsentPanel = "Gdp", PrivacyButton = "PrivacyButton";
}
