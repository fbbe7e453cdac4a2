// The menu's names: the controls the touch handler answers, the panels the mode buttons switch, and the texts and
// pictures the redraw looks up.
namespace Limbclash.Content;

public static partial class ObjectNames
{
    public const string MenuScene = "Menu";

    // Controls, in the order the touch handler tests them.
    public const string BlueLock = "Verrou Bleu", RedLock = "Verrou Rouge";
    public const string HeartBlue = "Coeur1", HeartRed = "Coeur2";
    public const string AiLevel = "AiLevel";
    public const string Twitter = "Twitter Bouton", Youtube = "Youtube Bouton";
    public const string AcceptGdpr = "AcceptGDPR", RefuseGdpr = "RefuseGDPR";
    public const string OutlineBlue = "Outline Bleu", OutlineRed = "Outline Rouge";
    public const string RandomSame = "randomSame Button";
    public const string LeftHanded = "Left Handed Option";
    public const string MapNext = "map+", MapPrevious = "map-";
    public const string AccessBNext = "accessB+", AccessBPrevious = "accessB-", AccessRNext = "accessR+", AccessRPrevious = "accessR-";
    public const string AddPlayer = "AddPlayer";
    public const string Survival = "Fight";
    public const string WeaponBlueMinus = "WeaponBlue-", WeaponBluePlus = "WeaponBlue+", WeaponRedMinus = "WeaponRed-", WeaponRedPlus = "WeaponRed+";
    public const string Go = "Go";
    public const string Weaponize = "Weaponize";
    public const string SkinBPlus = "skinB+", SkinBMinus = "skinB-", SkinYPlus = "skinY+", SkinYMinus = "skinY-";

    // Panels switched by the mode buttons.
    public const string PanelRight = "Player Droite", PanelLeft = "Player Gauche", PanelCentre = "Centre Go", PanelTitle = "Titre";
    public const string PanelModes = "Bouton Selection", PanelRightImage = "Player Droite IMAGE", PanelLeftImage = "Player Gauche IMAGE";
    public const string PanelRightActivation = "Player Droite activation";

    // What the redraw shows.
    public const string TextPlayer2 = "Text Player2";
    public const string Lefty = "Lefty", Righty = "Righty";
    public const string HealthOn = "Vie On", HealthOff = "Vie Off";
    public const string RandomSameOn = "randomSame On", RandomSameOff = "randomSame Off";
    public const string StickBlue = "Stick Bleu", StickRed = "Stick Jaune";
    public const string TextBlueWeapon = "Text B weapon", TextRedWeapon = "Text R weapon";

    /// The sound button (tag "son").
    public const string SoundButton = "Sound";
    /// The back button and the sound-off indicator, which live with the game state.
    public const string Home = "Home", SoundStop = "SoundStop";
    /// The fight's pause panel and its own answers (the back and change-weapons answers are the menu's).
    public const string PausePanel = "Pause", PauseResume = "Pause Resume", PauseQuit = "Pause Quit", PauseHome = "Pause Home";
    /// The loading screen's start panel, and the scene a return button loads.
    public const string StartView = "StartView", PrepareScene = "Prepare";
}
