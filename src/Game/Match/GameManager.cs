// The one persistent game state: the menu's choices, both fighters' weapons, accessories and colours, the
// options, the match score, the unlocked-skin mask and the two countdowns that load the menu or the fight.
// Created with the menu scene, it survives every scene load; a later copy destroys itself.
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Match;

public sealed partial class GameManager : Component
{
    public int nombreParty;
    public int GaucheVictory;
    public int DroiteVictory;
    public bool Outline1;
    public bool Outline2;
    public GameObject? home;
    public GameObject? sound;
    public GameObject? SoundStop;
    public Canvas? screen;
    public static GameManager? instance;
    public float Volume = SoundSettings.VolumeStart;
    public float VolumeMax = SoundSettings.VolumeMax;
    public Camera? CameNewScene;
    /// Body colour of the blue fighter: a palette colour (index `player1Skin`).
    public Color skinColor = Palette.Colours[Palette.DefaultBlue];
    /// Body colour of the red fighter (index `player2Skin`).
    public Color skinColor2 = Palette.Colours[Palette.DefaultRed];
    public int player1Skin = Palette.DefaultBlue;
    public int player2Skin = Palette.DefaultRed;
    public GameObject? Skin1;
    public GameObject? Skin2;
    public int weaponB;
    public int weaponR;
    public int AccesorieB;
    public int AccesorieR;
    public TextMesh? WeaponBlueText;
    public TextMesh? WeaponRedText;
    public bool Changeweapon;
    public bool OnePlayer;
    public bool Survival;
    public GameObject? SwordB, YoyoB, HammerB, GrappinB, GunB, ScepterB, ArcB, BootB, PunchB, GlaceB, ChaussureB, KnifeB, GuitarreB, KatanaB, BombB;
    public GameObject? SwordR, YoyoR, HammerR, GrappinR, GunR, ScepterR, ArcR, BootR, PunchR, GlaceR, ChaussureR, KnifeR, GuitarreR, KatanaR, BombR;
    /// Countdown to loading the menu scene. Units: fixed steps.
    public int TransitionTimerHome;
    /// Countdown to loading the fight scene. Units: fixed steps.
    public int TransitionTimerFight;
    /// Bars start off, as the game always began: a duel of ring-outs until the menu's box turns them on (the storm
    /// yard, which no ring-out can end, turns them on itself).
    public bool HealthBar;
    public SpriteRenderer? Coeur1;
    public GameObject? TeteB, chapeauB, EcharpeB, yeuxB, SpartanB, SamuraiB, TeteR, chapeauR, EcharpeR, yeuxR, SpartanR, SamuraiR;
    public bool CharCustomize;
    public string player2Te = "";
    public string AiLevelText = "";
    public int map = 21;
    public bool TwoPlayerSurvival;
    public bool LeftUser;
    public int AiLevel;
    public float Experience;
    public float Constante;
    public int Level;
    public int SkinNumber;
    public int limitNumber;
    public float ScoreSurvival;
    public GameObject? SkinWinAffiche;
    public AudioSource? source;
    public AudioClip? wrongSound;
    public AudioClip? successSound;
    public AudioClip? clickSound;
    public AudioClip? ButtonPress1;
    public AudioClip? ButtonPress2;
    public bool RandomSameWeapon;
    public GameObject? PrivacyButton;
    public bool IsEuropean;
    public bool ActiveAd;
    public bool initialiseAd;
    public bool ResetMenuScreen = true;
    public bool BlueVerrou;

    /// Build indices of the scenes the countdowns load.
    public const int MenuBuildIndex = 1, FightBuildIndex = 2;
    /// Skin mask granted in memory to a player with a survival record: bit 0 and bits 13 to 22.
    public const int SurvivalSkinGrant = 8380417;
    /// A survival record above this earns the grant.
    public const float SurvivalGrantScore = 5.0f;

    GameRuntime? runtime;   // the game this copy lives in: an instance left by another, finished game is replaced

    protected override void Awake()
    {
        runtime = Runtime;
        SkinNumber = SkinMask(PlayerPrefs.GetInt(SettingsKeys.Skin, SettingsKeys.SkinDefault), Debug);
        float storedBest = PlayerPrefs.GetFloat(SettingsKeys.HighScore, SettingsKeys.HighScoreDefault);
        if (SkinNumber == 1)
        {
            ScoreSurvival = SettingsKeys.BestScore(storedBest);
            // In memory only: the stored mask is not rewritten, so the grant repeats at every start.
            if (ScoreSurvival > SurvivalGrantScore) SkinNumber = SurvivalSkinGrant;
        }
        BindCamera();
        home?.SetActive(false);

        if (instance is null || instance.runtime != runtime)
        {
            instance = this;
            DontDestroyOnLoad(gameObject);
            AffichageGdp();
            // Said once, by the state that lives on.
            if (SettingsKeys.BestScore(storedBest) != storedBest)
                Debug.Error($"stored \"{SettingsKeys.HighScore}\" {storedBest.ToString(System.Globalization.CultureInfo.InvariantCulture)} is no score: the best counts from 0 until a run beats it");
        }
        else if (instance != this)
        {
            // The first instance keeps its state; only this copy goes.
            Destroy(gameObject);
        }
    }

    protected override void FixedUpdate()
    {
        if (ActiveAd) ActiveAd = false;

        if (TransitionTimerHome > 0)
        {
            TransitionTimerHome--;
            if (TransitionTimerHome == 1) SceneManager.LoadScene(MenuBuildIndex);
        }
        if (TransitionTimerFight > 0)
        {
            TransitionTimerFight--;
            if (TransitionTimerFight == 1)
            {
                SceneManager.LoadScene(FightBuildIndex);
                nombreParty = 0;
                GaucheVictory = 0;
                DroiteVictory = 0;
            }
        }

        // A camera that went with its scene reads as empty, and is let go in every scene: it would hold that
        // whole scene alive.
        if (CameraGone()) CameNewScene = null;
        var sceneName = SceneManager.activeScene?.name;
        if (sceneName is "game" or "duel")
        {
            if (CameNewScene is null) BindCamera();
        }
        else if (sceneName == MenuSceneName)
        {
            BindCamera();
            MenuRefresh();
        }

        Changeweapon = false;
    }

    /// The surviving instance when it belongs to this game, else null: while a scene that brings its own copy
    /// loads, a name lookup could find the copy that is about to destroy itself.
    public static GameManager? For(GameRuntime runtime) => instance is { } i && i.runtime == runtime ? i : null;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    void BindCamera()
    {
        // Canvases here are screen overlays and need no camera; the state keeps the scene's camera for others.
        CameNewScene = Find(ObjectNames.MainCamera)?.GetComponent<Camera>();
    }

    bool CameraGone() => CameNewScene is null || CameNewScene.gameObject.scene is not { isLoaded: true };
}
