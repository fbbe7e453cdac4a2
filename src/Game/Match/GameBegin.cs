// The fight set-up: once per load of the fight scene it removes the stick nobody uses, prepares survival, holds
// both fighters still, builds the chosen or a random arena from its template under its sky, shows the bars and
// the match score and applies the outline option; then a countdown of fixed steps lets the fighters go.
using System.Globalization;
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;

namespace Limbclash.Match;

public sealed class GameBegin : Component
{
    /// One body of each fighter, held still until the countdown ends.
    public Rigidbody2D? rbjoueur1, rbjoueur2;
    /// Start countdown: the fighters are released on the (count − 1)th step; 0 or 1 keeps them held. Units: fixed steps.
    public int count;
    /// The requested arena: the game state's `map` in the duel, the scene's own value in survival.
    public int MapSelection;
    /// The arena actually built; −1 is the survival terrain.
    public int RandomMap;
    /// The backdrop: its start and end colours are the sky's top and bottom.
    public LineRenderer? SwordCharge;
    /// Lowest arena index of the random draw (−1 in survival, so the draw may give the survival terrain).
    public int minMap;
    public GameObject? SurvivalMap;
    public GameObject? Map1, Map2, Map3, Map4, Map5, Map6, Map7, Map8, Map9, Map10, Map11, Map12, Map13, Map14, Map15, Map16,
        Map17, Map18, Map19, Map20, Map21, Map22, Map23, Map24, Map25, Map26, Map27, Map28, Map29, Map30, Map31;
    /// Builds template `number` (1–31) into a scene, inactive, for a template field the scene left empty. The
    /// fight scene gives this instead of its 31 templates, so a load builds only the arena it uses; the template
    /// built is the arena, which is what a copy of it would be.
    public Func<int, Scene, GameObject>? TemplateBuilder;
    public GameObject? NuageSystem;
    public GameObject? Soleil;
    public GameManager? SkinChoose;
    /// The left stick's object.
    public GameObject? JoystickToErase;
    /// The right stick's background and knob image objects.
    public GameObject? Joystick1Base;
    public GameObject? JoystickMoove;
    /// The right stick's object.
    public GameObject? JoystickDroiteToErase;
    public GameObject? BarreGauche, BarreDroite;
    /// The shared ring-out zones, at least three: left, right, bottom.
    public GameObject?[] LimiteDeLaMap = Array.Empty<GameObject?>();
    /// The second fighter in two-player survival.
    public GameObject? TwoPLayer;
    /// The blue and the red fighter's root objects.
    public GameObject? Player1, Player2;
    public GameObject? ScoreGauche, ScoreDroite;

    public const int RandomArena = ArenaTable.RandomIndex, HealthBarsOnlyArena = ArenaTable.HealthBarsOnlyIndex;
    public const int SurvivalTerrain = -1;
    public const string RandomWithoutBarsMessage = "Random Sans HP";
    /// How far the sun may be moved on each axis. Units: world units.
    public const float SunShift = 5f;

    static readonly Color RightStickBackground = new(0, 0, 1, 1);
    static readonly Color RightStickKnob = new(0, 1, 1, 0.3f);
    static readonly Color SurvivalSkyTop = new(85 / 255f, 85 / 255f, 85 / 255f), SurvivalSkyBottom = new(1, 1, 1);
    static readonly Vector3 SurvivalBackdropScale = new(5, 420, 1);
    static readonly Color Black = new(0, 0, 0, 1);

    protected override void Awake()
    {
        SkinChoose = GameStateLookup.Find(Runtime);
        if (SkinChoose is null) Debug.Error("the fight set-up found no \"GameManager\": it uses the default choices");
        var state = SkinChoose ?? new GameManager();

        if (state.OnePlayer) KeepHumanStick(state.LeftUser);
        if (state.Survival) PrepareSurvival(state.TwoPlayerSurvival);

        Hold(rbjoueur1);
        Hold(rbjoueur2);

        ChooseArena(state);

        if (RandomMap != SurvivalTerrain) ShowBarsAndScore(state);
        else BuildSurvivalTerrain();

        Outlines(state.Outline1, state.skinColor, Player1);
        Outlines(state.Outline2, state.skinColor2, Player2);

        BuildArena();
    }

    protected override void FixedUpdate()
    {
        if (count < 1) return;
        count--;
        if (count != 1) return;
        Release(rbjoueur1);
        Release(rbjoueur2);
    }

    // ---- set-up steps ----

    /// One human against the computer: the stick the human does not use goes; the right one takes the blue colours.
    void KeepHumanStick(bool leftHanded)
    {
        if (leftHanded)
        {
            JoystickDroiteToErase?.SetActive(false);
            return;
        }
        JoystickToErase?.SetActive(false);
        if (Joystick1Base?.GetComponent<UIImage>() is { } background) background.color = RightStickBackground;
        if (JoystickMoove?.GetComponent<UIImage>() is { } knob) knob.color = RightStickKnob;
    }

    void PrepareSurvival(bool twoHumans)
    {
        minMap = SurvivalTerrain;
        if (!twoHumans)
        {
            Find(ObjectNames.RedFighter)?.SetActive(false);
            return;
        }
        TwoPLayer = Find(ObjectNames.RedFighter);
        // The second human joins the blue side, and its weapon's effectors turn towards the enemies' layers.
        foreach (var root in SceneManager.GetActiveScene().rootObjects.ToArray())
            foreach (var go in root.SelfAndDescendants())
            {
                switch (go.layer)
                {
                    case FightLayers.RedBody:
                        go.layer = FightLayers.BlueBody;
                        break;
                    case FightLayers.RedWeapon:
                        if (go.GetComponent<AreaEffector2D>() is { } area) area.colliderMask = TowardsEnemies(area.colliderMask);
                        if (go.GetComponent<PointEffector2D>() is { } point) point.colliderMask = TowardsEnemies(point.colliderMask);
                        go.layer = FightLayers.BlueWeapon;
                        break;
                    case FightLayers.RedPower:
                        go.layer = FightLayers.BluePower;
                        break;
                }
            }
    }

    /// A red weapon's effector mask with each blue layer replaced by its red counterpart.
    public static int TowardsEnemies(int mask)
    {
        foreach (var (from, to) in new[] { (FightLayers.BlueBody, FightLayers.RedBody), (FightLayers.BlueWeapon, FightLayers.RedWeapon), (FightLayers.BluePower, FightLayers.RedPower) })
            if ((mask & (1 << from)) != 0) mask = (mask & ~(1 << from)) | (1 << to);
        return mask;
    }

    void ChooseArena(GameManager state)
    {
        int m;
        if (state.Survival) m = MapSelection;
        else
        {
            m = state.map;
            MapSelection = m;
        }

        if (m == RandomArena)
        {
            if (state.HealthBar)
            {
                do RandomMap = Random.Range(minMap, ArenaTable.DrawEnd);
                while (RandomMap == RandomArena);
            }
            else
            {
                // Without bars only a ring-out ends a fight, and the arena that has none is left out.
                do
                {
                    RandomMap = Random.Range(minMap, ArenaTable.DrawEnd);
                    Debug.Info(RandomWithoutBarsMessage);
                }
                while (RandomMap == RandomArena || RandomMap == HealthBarsOnlyArena);
            }
        }
        else if (state.Survival)
        {
            minMap = SurvivalTerrain;
            RandomMap = SurvivalTerrain;
        }
        else RandomMap = m;
    }

    void ShowBarsAndScore(GameManager state)
    {
        if (state.HealthBar)
        {
            BarreGauche?.SetActive(true);
            BarreDroite?.SetActive(true);
        }
        ShowScore(ScoreGauche, state.GaucheVictory);
        ShowScore(ScoreDroite, state.DroiteVictory);
    }

    static void ShowScore(GameObject? score, int victories)
    {
        if (score is null) return;
        score.SetActive(true);
        if (score.GetComponentInChildren<TextMesh>(includeInactive: true) is { } text)
            text.text = victories.ToString(CultureInfo.InvariantCulture);
    }

    void BuildSurvivalTerrain()
    {
        if (SwordCharge != null)
        {
            SwordCharge.startColor = SurvivalSkyTop;
            SwordCharge.endColor = SurvivalSkyBottom;
            SwordCharge.transform.localScale = SurvivalBackdropScale;
        }
        foreach (var zone in LimiteDeLaMap) zone?.SetActive(false);
        Copy(SurvivalMap, "the survival terrain");
    }

    /// With the option on, outlines turn white only on a black fighter, where the dark outline would not show;
    /// with it off they go.
    void Outlines(bool on, Color fighterColour, GameObject? fighter)
    {
        if (fighter is null) return;
        foreach (var marker in fighter.GetComponentsInChildren<Articulation>(includeInactive: true))
        {
            if (marker.GetComponent<SpriteRenderer>() is not { } sprite) continue;
            if (!on) Destroy(marker.gameObject);
            else if (fighterColour == Black) sprite.color = Color.white;
        }
    }

    void BuildArena()
    {
        // "Random" and values outside the table build nothing.
        if (!ArenaTable.TryGet(RandomMap, out var arena)) return;

        if (arena.ThirdBoundaryShift != Vector3.Zero && LimiteDeLaMap.Length > 2)
            LimiteDeLaMap[2]?.transform.Translate(arena.ThirdBoundaryShift);

        if (SwordCharge != null)
        {
            SwordCharge.startColor = arena.BackdropStart;
            SwordCharge.endColor = arena.BackdropEnd;
        }

        if (Template(arena.Template) is null && TemplateBuilder != null) TemplateBuilder(arena.Template, SceneManager.GetActiveScene()).SetActive(true);
        else Copy(Template(arena.Template), $"arena template Map{arena.Template}");

        if (arena.Clouds) NuageSystem?.SetActive(true);
        if (arena.Sun) Soleil?.SetActive(true);
        if (arena.SunMoved && Soleil != null)
        {
            float x = Random.Range(-SunShift, SunShift);
            float y = Random.Range(-SunShift, SunShift);
            Soleil.transform.Translate(new Vector3(x, y, 0), Space.World);
        }
        if (SwordCharge != null)
        {
            if (arena.BackdropScale is { } scale) SwordCharge.transform.localScale = scale;
            if (arena.BackdropPosition is { } position) SwordCharge.transform.position = position;
        }
        if (arena.BoundariesOff)
            foreach (var zone in LimiteDeLaMap) zone?.SetActive(false);
    }

    /// Copies a template into the scene and switches the copy on: templates wait inactive.
    void Copy(GameObject? template, string what)
    {
        if (template is null)
        {
            Debug.Error($"the fight set-up has no {what} to build");
            return;
        }
        Instantiate(template).SetActive(true);
    }

    /// Arena templates by their number, 1 to 31.
    public GameObject? Template(int number) => number switch
    {
        1 => Map1, 2 => Map2, 3 => Map3, 4 => Map4, 5 => Map5, 6 => Map6, 7 => Map7, 8 => Map8, 9 => Map9, 10 => Map10,
        11 => Map11, 12 => Map12, 13 => Map13, 14 => Map14, 15 => Map15, 16 => Map16, 17 => Map17, 18 => Map18, 19 => Map19,
        20 => Map20, 21 => Map21, 22 => Map22, 23 => Map23, 24 => Map24, 25 => Map25, 26 => Map26, 27 => Map27, 28 => Map28,
        29 => Map29, 30 => Map30, 31 => Map31,
        _ => null,
    };

    /// Sets template `number` (1 to 31); scenes fill the 31 fields through it.
    public void SetTemplate(int number, GameObject template)
    {
        switch (number)
        {
            case 1: Map1 = template; break; case 2: Map2 = template; break; case 3: Map3 = template; break;
            case 4: Map4 = template; break; case 5: Map5 = template; break; case 6: Map6 = template; break;
            case 7: Map7 = template; break; case 8: Map8 = template; break; case 9: Map9 = template; break;
            case 10: Map10 = template; break; case 11: Map11 = template; break; case 12: Map12 = template; break;
            case 13: Map13 = template; break; case 14: Map14 = template; break; case 15: Map15 = template; break;
            case 16: Map16 = template; break; case 17: Map17 = template; break; case 18: Map18 = template; break;
            case 19: Map19 = template; break; case 20: Map20 = template; break; case 21: Map21 = template; break;
            case 22: Map22 = template; break; case 23: Map23 = template; break; case 24: Map24 = template; break;
            case 25: Map25 = template; break; case 26: Map26 = template; break; case 27: Map27 = template; break;
            case 28: Map28 = template; break; case 29: Map29 = template; break; case 30: Map30 = template; break;
            case 31: Map31 = template; break;
            default: throw new ArgumentOutOfRangeException(nameof(number), $"arena templates are Map1 to Map31, not {number}");
        }
    }

    static void Hold(Rigidbody2D? body)
    {
        if (body != null) body.constraints = RigidbodyConstraints2D.FreezeAll;
    }

    static void Release(Rigidbody2D? body)
    {
        if (body != null) body.constraints = RigidbodyConstraints2D.None;
    }
}
