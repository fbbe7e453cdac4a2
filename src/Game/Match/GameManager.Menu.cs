// The game state's menu: every press of the pointer is looked up as a touched sprite, whose name or tag decides
// what changes (mode, weapons, accessories, colours, arena, computer level, options, consent, the fight and the
// way back); and, while the menu scene is open, the selection screen redrawn from the state when asked.
using System.Globalization;
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Menus;
using Limbclash.Platform;

namespace Limbclash.Match;

public partial class GameManager
{
    /// The game's video channel page, opened by "Youtube Bouton"; fixed, never built from input.
    public string VideoChannelUrl = "https://limbclash.example/videos";

    /// What a countdown starts at when the menu sets it. Units: fixed steps.
    public const int TransitionSteps = 40;
    /// The weapon index above which "+" wraps to 0, the accessory above which it wraps, the palette's size and
    /// the arena count: the ranges the menu's buttons cycle through.
    public const int LastWeapon = 31, LastAccessory = 29, PaletteCount = 15, MapCount = 32, LastAiLevel = 9;
    /// The arena that has no ring-out: "Go" forces the health bars on there.
    public const int HealthBarsOnlyMap = 22;
    /// Volume scales of the menu's sounds.
    public const float ClickScale = 0.2f, LoudClickScale = 0.4f, PressScale = 0.4f;

    /// Touches that found a sprite since the game began.
    public long touches;

    bool Busy => TransitionTimerHome > 0 || TransitionTimerFight > 0;

    protected override void Update()
    {
        // Every press since the last frame, also one released before the frame saw it held.
        var presses = Input.pointerPresses;
        for (int i = 0; i < presses.Count; i++) checkTouch(new Vector3(presses[i], 0));
    }

    /// A touch at a screen position: the sprite under it is looked up, and each test below that matches its name
    /// or tag does its part, in this order.
    public void checkTouch(Vector3 position)
    {
        var cam = CameNewScene is { } bound && !CameraGone() ? bound : Camera.Main(Runtime);
        if (cam is null) return;
        var world = cam.ScreenToWorldPoint(position);
        // A tap target first: the buttons pinned over a fight stand in front of its arena.
        var point = new Vector2(world.X, world.Y);
        var hit = Physics2D.OverlapPoint(point, 1 << FightLayers.Buttons) ?? Physics2D.OverlapPoint(point);
        if (hit is null) return;
        var o = hit.gameObject;
        // The consent question is modal: while it is up, only its answers take a touch.
        if (Find(ObjectNames.ConsentPanel) is { activeInHierarchy: true } question && !IsUnder(o, question)) return;
        touches++;
        string name = o.name, tag = o.tag;

        if (name is ObjectNames.BlueLock or ObjectNames.RedLock) TouchLock(name == ObjectNames.BlueLock);
        if (name is ObjectNames.HeartBlue or ObjectNames.HeartRed)
        {
            ResetMenuScreen = true;
            if (!Survival)
            {
                HealthBar = !HealthBar;
                Play(clickSound, ClickScale);
                ShowNamedSprites(ObjectNames.HealthOn, HealthBar);
                ShowNamedSprites(ObjectNames.HealthOff, !HealthBar);
            }
        }
        if (name == ObjectNames.AiLevel)
        {
            ResetMenuScreen = true;
            AiLevel = AiLevel + 1 == LastAiLevel + 1 ? 1 : AiLevel + 1;
            source = Find(ObjectNames.MainCamera)?.GetComponent<AudioSource>();
            if (clickSound != null) source?.PlayOneShot(clickSound, 1f);
            player2Te = LevelLabel();
            if (Find(ObjectNames.TextPlayer2)?.GetComponent<TextMesh>() is { } label) label.text = Player2Display();
        }
        // "Twitter Bouton" does nothing.
        if (name == ObjectNames.Youtube)
        {
            Constant.For(Runtime)?.pages?.Open(VideoChannelUrl, Debug);
            AdOpportunity(8);
        }
        if (name == ObjectNames.AcceptGdpr) AcceptGDPR();
        if (name == ObjectNames.RefuseGdpr) RefuseGDPR();
        if (name == ObjectNames.PrivacyButton)
        {
            Debug.Info("Privacy Police");
            ShowConsentPanel(true);
        }
        if (name == ObjectNames.OutlineBlue) { ResetMenuScreen = true; Outline1 = !Outline1; Play(clickSound, ClickScale); }
        if (name == ObjectNames.OutlineRed) { ResetMenuScreen = true; Outline2 = !Outline2; Play(clickSound, ClickScale); }
        if (name == ObjectNames.RandomSame) { ResetMenuScreen = true; RandomSameWeapon = !RandomSameWeapon; Play(clickSound, ClickScale); }
        if (name == ObjectNames.LeftHanded) { ResetMenuScreen = true; LeftUser = !LeftUser; Play(clickSound, ClickScale); }
        if (name == ObjectNames.MapNext && !Survival)
        {
            ResetMenuScreen = true;
            map++;
            Play(clickSound, ClickScale);
            if (map >= MapCount) map = 0;
        }
        if (name == ObjectNames.MapPrevious && !Survival)
        {
            ResetMenuScreen = true;
            map--;
            Play(clickSound, ClickScale);
            if (map < 0) map = MapCount - 1;
        }
        if (name == ObjectNames.AccessBNext) { ResetMenuScreen = true; Play(clickSound, ClickScale); AccesorieB = AccesorieB > LastAccessory - 1 ? 0 : AccesorieB + 1; }
        if (name == ObjectNames.AccessBPrevious) { ResetMenuScreen = true; Play(clickSound, ClickScale); AccesorieB = AccesorieB - 1 < 0 ? LastAccessory : AccesorieB - 1; }
        if (name == ObjectNames.AccessRNext) { ResetMenuScreen = true; Play(clickSound, ClickScale); AccesorieR = AccesorieR > LastAccessory - 1 ? 0 : AccesorieR + 1; }
        if (name == ObjectNames.AccessRPrevious) { ResetMenuScreen = true; Play(clickSound, ClickScale); AccesorieR = AccesorieR - 1 < 0 ? LastAccessory : AccesorieR - 1; }
        if (name == ObjectNames.AddPlayer) AddPlayer();
        if (name == ObjectNames.Survival && !Busy && !CharCustomize) ChooseMode(Mode.Survival);
        if (name == ObjectNames.WeaponBlueMinus) weaponB = WeaponButton(ref WeaponBlueText, ObjectNames.TextBlueWeapon, LoudClickScale, weaponB, up: false);
        if (name == ObjectNames.WeaponBluePlus) weaponB = WeaponButton(ref WeaponBlueText, ObjectNames.TextBlueWeapon, ClickScale, weaponB, up: true);
        if (name == ObjectNames.WeaponRedMinus) weaponR = WeaponButton(ref WeaponRedText, ObjectNames.TextRedWeapon, ClickScale, weaponR, up: false);
        if (name == ObjectNames.WeaponRedPlus) weaponR = WeaponButton(ref WeaponRedText, ObjectNames.TextRedWeapon, LoudClickScale, weaponR, up: true);
        if (tag == Tags.Home) Back();
        if (tag == Tags.Sound)
        {
            Debug.Info(" hit");
            ToggleSound();
        }
        if (tag == Tags.Player1 && !Busy) ChooseMode(Mode.OnePlayer);
        if (tag == Tags.Player2 && !Busy) ChooseMode(Mode.TwoPlayers);
        if (name == ObjectNames.Go) Go();
        if (name == ObjectNames.Weaponize)
        {
            TransitionTimerHome = TransitionSteps;
            CharCustomize = true;
        }
        if (name == ObjectNames.SkinBPlus)
        {
            Play(clickSound, ClickScale);
            ResetMenuScreen = true;
            Debug.Info("skin bleu");
            player1Skin = player1Skin + 1 >= PaletteCount ? 0 : player1Skin + 1;
            Colour(blue: true);
        }
        if (name == ObjectNames.SkinBMinus)
        {
            ResetMenuScreen = true;
            Play(clickSound, ClickScale);
            player1Skin = player1Skin - 1 < 0 ? PaletteCount - 1 : player1Skin - 1;
            Debug.Info("skin bleu");
            Colour(blue: true);
        }
        if (name == ObjectNames.SkinYPlus)
        {
            ResetMenuScreen = true;
            Play(clickSound, ClickScale);
            player2Skin = player2Skin + 1 >= PaletteCount ? 0 : player2Skin + 1;
            Colour(blue: false);
        }
        if (name == ObjectNames.SkinYMinus)
        {
            ResetMenuScreen = true;
            Play(clickSound, ClickScale);
            player2Skin = player2Skin - 1 < 0 ? PaletteCount - 1 : player2Skin - 1;
            Colour(blue: false);
        }
        Touched?.Invoke(name, tag);
    }

    /// Told of every touched object after the menu's own tests: the fight's pause panel answers its own buttons.
    public event Action<string, string>? Touched;

    /// The way back for Esc and a pad's B: a fight or the practice ground opens or closes its pause panel, the selection screen goes
    /// back to the title screen, and nothing happens while the menu moves to another screen or scene. False where
    /// there is no way back (the title screen, the notice): the host then asks whether to quit.
    public bool GoBack()
    {
        var scene = SceneManager.activeScene?.name;
        if (scene is FightScene.Name or "duel" or PracticeScene.Name)
        {
            TogglePause();
            return true;
        }
        if (scene != MenuSceneName) return false;
        // While "Go" or the back button is on its way there is nothing to go back to: the key waits, and no quit
        // question stops the countdown.
        if (Busy) return true;
        if (!CharCustomize) return false;
        Back();
        return true;
    }

    /// Opens or closes the fight's pause panel.
    public void TogglePause() => GetComponent<PausePanel>()?.Toggle();

    enum Mode { OnePlayer, TwoPlayers, Survival }

    void ChooseMode(Mode mode)
    {
        ResetMenuScreen = true;
        Play(ButtonPress1, PressScale);
        if (PrivacyButton != null) PrivacyButton.SetActive(false);
        home?.SetActive(true);
        CharCustomize = true;
        foreach (var overlay in FindObjectsOfType<transitionInScene>(includeInactive: true)) overlay.gameObject.SetActive(true);
        if (mode != Mode.Survival) AdOpportunity(7);

        OnePlayer = mode != Mode.TwoPlayers;
        Survival = mode == Mode.Survival;
        if (mode == Mode.Survival)
        {
            HealthBar = true;
            RandomSameWeapon = false;
        }
        else player2Te = mode == Mode.OnePlayer ? LevelLabel() : PlayerTwoLabel();
        ShowSelectionPanels(mode);
    }

    /// A menu loaded with the selection screen open (from a fight's "change weapons") shows the panels of the
    /// mode the state holds, as its mode button left them.
    public void OpenSelectionScreen()
    {
        if (!CharCustomize) return;
        ResetMenuScreen = true;
        home?.SetActive(true);
        if (PrivacyButton != null) PrivacyButton.SetActive(false);
        var mode = Survival ? Mode.Survival : OnePlayer ? Mode.OnePlayer : Mode.TwoPlayers;
        ShowSelectionPanels(mode);
        if (Survival && TwoPlayerSurvival) ShowPanel(ObjectNames.PanelRight, true);
    }

    void ShowSelectionPanels(Mode mode)
    {
        ShowPanel(ObjectNames.PanelRight, mode != Mode.Survival);
        ShowPanel(ObjectNames.PanelLeft, true);
        ShowPanel(ObjectNames.PanelCentre, true);
        ShowPanel(ObjectNames.PanelTitle, false);
        ShowPanel(ObjectNames.PanelModes, false);
        ShowPanel(ObjectNames.PanelRightImage, false);
        ShowPanel(ObjectNames.PanelLeftImage, false);
        if (mode == Mode.OnePlayer) ShowPanel(ObjectNames.PanelRightActivation, false);
        if (mode == Mode.Survival) ShowPanel(ObjectNames.PanelRightActivation, true);
    }

    void AddPlayer()
    {
        ResetMenuScreen = true;
        player2Te = PlayerTwoLabel();
        if (Busy) return;
        TwoPlayerSurvival = !TwoPlayerSurvival;
        Play(clickSound, ClickScale);
        var right = Panel(ObjectNames.PanelRight);
        if (TwoPlayerSurvival)
        {
            if (right is null) return;
            foreach (var s in FindObjectsOfType<skip>(includeInactive: true)) s.gameObject.SetActive(true);
            TwoPlayerSurvival = true;
            OnePlayer = false;
            right.SetActive(true);
        }
        else if (right != null)
        {
            right.SetActive(false);
            TwoPlayerSurvival = false;
            OnePlayer = true;
        }
    }

    int WeaponButton(ref TextMesh? text, string textName, float scale, int weapon, bool up)
    {
        ResetMenuScreen = true;
        // Looked up when the redraw has not yet: a weapon button works from the first touch on.
        if (text is null || text.gameObject.scene is not { isLoaded: true }) text = Find(textName)?.GetComponent<TextMesh>();
        if (text != null)
        {
            text.color = new Color(0, 0, 0, 0);
            text.fontSize = MenuWeaponText.ButtonFontSize;
        }
        Play(clickSound, scale);
        Changeweapon = true;
        if (up) return weapon > LastWeapon - 1 ? 0 : weapon + 1;
        return weapon - 1 < 0 ? LastWeapon : weapon - 1;
    }

    /// The back button: the menu reloads at its title screen, unless a countdown already runs.
    void Back()
    {
        AdOpportunity(6);
        if (Busy) Debug.Info("Full BUG home");
        else
        {
            TransitionTimerHome = TransitionSteps;
            home?.SetActive(false);
            Survival = false;
            CharCustomize = false;
        }
        TwoPlayerSurvival = false;
    }

    void Go()
    {
        ChangeState(2);
        if (GoRefused()) return;
        if (Busy) return;
        Play(ButtonPress1, PressScale);
        TransitionTimerFight = TransitionSteps;
        CharCustomize = false;
        if (map == HealthBarsOnlyMap) HealthBar = true;
    }

    void Colour(bool blue)
    {
        int index = blue ? player1Skin : player2Skin;
        var colour = Palette.Colours[index];
        if (blue) skinColor = colour;
        else skinColor2 = colour;
        var preview = blue ? Skin1 : Skin2;
        if (preview?.GetComponent<SpriteRenderer>() is { } sprite) sprite.color = colour;
        if (index == 0) Debug.Info("WHITE");
    }

    string LevelLabel() => LocalizationManager.LevelLabelChinese + AiLevel.ToString(CultureInfo.InvariantCulture);

    static string PlayerTwoLabel() => LocalizationManager.PlayerTwoChinese;

    /// `player2Te` as the current language shows it: the state keeps the Chinese label.
    string Player2Display()
    {
        var table = LocalizationManager.GetInstance(Runtime);
        if (!table.IsEnglish) return player2Te;
        if (player2Te.StartsWith(LocalizationManager.LevelLabelChinese, StringComparison.Ordinal)) return table.LevelLabel(AiLevel);
        return player2Te == LocalizationManager.PlayerTwoChinese ? table.PlayerTwoLabel : player2Te;
    }

    /// One chance in `n` to ask for an interstitial, which shows nothing in this build.
    void AdOpportunity(int n)
    {
        if (Random.Range(0, n) == 1) AdManager.For(Runtime)?.RequestInterstitial();
    }

    void Play(AudioClip? clip, float scale)
    {
        // A source that went with its scene is as good as none: the new scene's camera brings one.
        if (source is null || source.gameObject.scene is not { isLoaded: true }) source = Find(ObjectNames.MainCamera)?.GetComponent<AudioSource>();
        if (clip != null) source?.PlayOneShot(clip, scale);
    }

    GameObject? Panel(string panelName)
    {
        foreach (var panel in FindObjectsOfType<MenuType>(includeInactive: true))
            if (panel.gameObject.name == panelName) return panel.gameObject;
        return null;
    }

    void ShowPanel(string panelName, bool shown) => Panel(panelName)?.SetActive(shown);

    /// The grey of an option's name while the option does not apply.
    public static readonly Color DimmedLabel = new(1, 1, 1, 0.4f);

    /// The name on the option row `rowName`: white, or grey while `dimmed`.
    void DimLabel(string rowName, bool dimmed)
    {
        if (Find(rowName + " label")?.GetComponent<TextMesh>() is { } label) label.color = dimmed ? DimmedLabel : Color.white;
    }

    /// Every sprite object of that name, inactive ones too.
    void ShowNamedSprites(string spriteName, bool shown)
    {
        foreach (var sprite in FindObjectsOfType<SpriteRenderer>(includeInactive: true))
            if (sprite.gameObject.name == spriteName) sprite.gameObject.SetActive(shown);
    }

    /// The menu scene's step: on the title screen the privacy button is kept available; on the selection screen a
    /// requested redraw is made.
    void MenuRefresh()
    {
        if (!CharCustomize)
        {
            ResetMenuScreen = true;
            if (PlayerPrefs.GetInt(SettingsKeys.Eu, SettingsKeys.EuDefault) == 1 && TransitionTimerFight < 1) ActivatePrivacyButton();
            return;
        }
        if (!ResetMenuScreen) return;
        ResetMenuScreen = false;

        ShowNamedSprites(ObjectNames.Lefty, OnePlayer && LeftUser);
        ShowNamedSprites(ObjectNames.Righty, OnePlayer && !LeftUser);
        foreach (var preview in FindObjectsOfType<Menus.map>(includeInactive: true))
            preview.gameObject.SetActive(Survival ? preview.MapNum == -1 : preview.MapNum == map);
        ShowNamedSprites(ObjectNames.HealthOn, HealthBar);
        ShowNamedSprites(ObjectNames.HealthOff, !HealthBar);
        bool sameApplies = weaponB == 0 && weaponR == 0 && !Survival;
        ShowNamedSprites(ObjectNames.RandomSameOn, sameApplies && RandomSameWeapon);
        ShowNamedSprites(ObjectNames.RandomSameOff, sameApplies && !RandomSameWeapon);
        // An option that does not apply to the current choices shows no box: its name greys out with it.
        DimLabel(ObjectNames.LeftHanded, !OnePlayer);
        DimLabel(ObjectNames.RandomSame, !sameApplies);
        // Survival always runs its own course with bars: its arena arrows go and the bars' name greys.
        ShowNamedSprites(ObjectNames.MapNext, !Survival);
        ShowNamedSprites(ObjectNames.MapPrevious, !Survival);
        DimLabel(ObjectNames.HeartBlue, Survival);
        Outlines(ObjectNames.OutlineBlue, Outline1, skinColor);
        Outlines(ObjectNames.OutlineRed, Outline2, skinColor2);

        Skin1 = Find(ObjectNames.StickBlue);
        if (Skin1?.GetComponent<SpriteRenderer>() is { } blueBody && blueBody.color != skinColor) blueBody.color = skinColor;

        if (Panel(ObjectNames.PanelRight) is { activeInHierarchy: true } && Find(ObjectNames.PanelRight) is { activeInHierarchy: true })
        {
            if (Find(ObjectNames.TextPlayer2)?.GetComponent<TextMesh>() is { } label) label.text = Player2Display();
            if (OnePlayer && Find(ObjectNames.AiLevel) is { } level)
            {
                if (level.GetComponent<Collider2D>() is { } area) area.enabled = true;
                if (level.GetComponent<SpriteRenderer>() is { } picture) picture.enabled = true;
            }
            Skin2 = Find(ObjectNames.StickRed);
            if (Skin2?.GetComponent<SpriteRenderer>() is { } redBody && redBody.color != skinColor2) redBody.color = skinColor2;
            WeaponRedText = Find(ObjectNames.TextRedWeapon)?.GetComponent<TextMesh>();
            RedrawSide(red: true, weaponR, WeaponRedText, AccesorieR, skinColor2);
        }
        WeaponBlueText = Find(ObjectNames.TextBlueWeapon)?.GetComponent<TextMesh>();
        RedrawSide(red: false, weaponB, WeaponBlueText, AccesorieB, skinColor);
    }

    void RedrawSide(bool red, int weapon, TextMesh? text, int accessory, Color bodyColour)
    {
        if (red)
        {
            foreach (var picture in FindObjectsOfType<ArmeRouge>()) ShowPicture(picture, false);
            foreach (var picture in FindObjectsOfType<ArmeRouge>()) if (picture.num == weapon) ShowPicture(picture, true);
        }
        else
        {
            foreach (var picture in FindObjectsOfType<ArmeBleu>()) ShowPicture(picture, false);
            foreach (var picture in FindObjectsOfType<ArmeBleu>()) if (picture.num == weapon) ShowPicture(picture, true);
        }

        if (text != null)
        {
            if (weapon is >= 0 and <= LastWeapon)
            {
                var table = LocalizationManager.GetInstance(Runtime);
                text.text = table.WeaponName(weapon, red);
                // The smaller sizes suit the Chinese names they were set for; an English name keeps the button's
                // size and is drawn smaller only when it would not fit its plate.
                if (table.IsEnglish) text.fontSize = MenuWeaponText.ButtonFontSize;
                else if (MenuWeaponText.FontSize(weapon) is int size) text.fontSize = size;
            }
            text.color = Color.white;
        }

        AccessorySkin[] side = red ? FindObjectsOfType<SkinRouge>() : FindObjectsOfType<SkinBleu>();
        foreach (var s in side)
            if (s.GetComponent<SpriteRenderer>() is { } sprite) sprite.enabled = false;
        foreach (var s in side)
        {
            if (s.num != accessory || s.GetComponent<SpriteRenderer>() is not { } sprite) continue;
            if (accessory == 1) sprite.color = bodyColour;
            sprite.enabled = true;
        }
    }

    static bool IsUnder(GameObject o, GameObject root)
    {
        for (var t = o.transform; t != null; t = t.parent) if (t.gameObject == root) return true;
        return false;
    }

    static void ShowPicture(Component picture, bool shown)
    {
        if (picture.GetComponent<SpriteRenderer>() is { } sprite) sprite.enabled = shown;
    }

    void Outlines(string outlineName, bool on, Color bodyColour)
    {
        var black = new Color(0, 0, 0, 1);
        foreach (var sprite in FindObjectsOfType<SpriteRenderer>(includeInactive: true))
        {
            if (sprite.gameObject.name != outlineName) continue;
            sprite.enabled = on;
            if (on) sprite.color = bodyColour == black ? Color.white : black;
        }
    }
}
