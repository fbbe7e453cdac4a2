// One fighter's health bar: a sprite scaled by the health left. It shows its two labels for a moment after every
// change and ends the fight when it empties: in the duel the end message takes the winner's colour, the winner's
// side scores, and the fight scene is loaded again 198 fixed steps later for the next fight; in survival the run
// freezes, the final and best scores show with "Watch Video" (a second chance) and "Replay Survival". Player
// one's survival bar also holds the run's score and shows it live.
using System.Numerics;
using Limbclash.Arenas;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Feel;

namespace Limbclash.Match;

public sealed class barre : FightEnding
{
    /// Health: 1 full, 0 empty; clamped to 0 when it falls to 0 or below.
    public float Hp = 1;
    /// `Hp` seen in the previous step.
    public float HpMemo;
    /// The bar's height: its own local scale y at creation.
    public float HeightBarre;
    public GameObject? EndMessage;
    /// The end of the fight has been handled by this bar.
    public bool STOP;
    /// Countdown to reloading the scene; 0 and 1 mean idle. Units: fixed steps.
    public int timeToReset = 1;
    public TextMesh? score;
    public TextMesh? highScore;
    /// The survival score.
    public float TimeRecord;
    /// True on the duel bars, false on the survival bars.
    public bool SurvivalModeOff;
    public barre? AutreJoueurVie;
    /// Which side scores when this bar empties: set, the blue (left) side.
    public bool playerOne;
    /// Steps left to show the label sprites.
    public int TimeDisappeair;
    public SpriteRenderer? TexteVert, TexteRouge;
    public GameManager? OptionPlay;
    public TextMesh? scoreText, bestScoreText;
    /// Set on every bar when a rewarded video has been watched in the fight scene: the run resumes.
    public bool RewardDisplay;
    /// The survival course, whose `NumberReset` counts the second chances left.
    public SurvivorMapGeneration? survivalSystem;

    /// How long the labels show after a change. Units: fixed steps.
    public const int LabelSteps = 100;
    public const string BestScoreLabel = "最高得分 : ", ScoreLabel = "Score : ";

    protected override void Awake()
    {
        OptionPlay = GameStateLookup.Find(Runtime);
        ShowBest();
        TimeDisappeair = LabelSteps;
        HeightBarre = transform.localScale.Y;
        EndMessage = Find(ObjectNames.EndMessage);
    }

    protected override void FixedUpdate()
    {
        if (RewardDisplay) SecondChance();
        ShowLabels();
        // Zeroed once it fires, so a step that runs before the load is done cannot load the scene twice.
        if (ReloadCountdown(ref timeToReset)) timeToReset = 0;

        if (Hp <= 0)
        {
            Hp = 0;
            if (!STOP)
            {
                Freeze(Head(ObjectNames.BlueHead));
                if (OptionPlay is { TwoPlayerSurvival: true })
                {
                    TwoPlayerEnd();
                    if (!SurvivalModeOff) SurvivalEnd();
                }
                else if (SurvivalModeOff) DuelEnd();
                else SurvivalEnd();
            }
            if (Input.GetMouseButtonDown(0)) finPartie(Input.mousePosition);
        }

        if (!SurvivalModeOff && score != null) score.text = ((int)Math.Round(TimeRecord, MidpointRounding.ToEven)).ToString();
        // The best at the top is the stored best: once a run's first end has raised it, the rest of the run
        // shows the new best, whichever bar's end stored it.
        if (!SurvivalModeOff && highScore != null && !BestScore().Equals(bestShown)) ShowBest();

        // The bar shrinks towards its left end, which stays at −0.5.
        transform.localPosition = new Vector3(Hp * 0.5f - 0.5f, 0, 0);
        transform.localScale = new Vector3(Hp, HeightBarre, 0);
    }

    void ShowLabels()
    {
        if (Hp != HpMemo) TimeDisappeair = LabelSteps;
        HpMemo = Hp;
        if (TimeDisappeair >= 1)
        {
            TimeDisappeair--;
            if (TexteRouge != null && TexteRouge.color.a != 1) SetAlpha(1);
        }
        else if (TexteRouge != null && TexteRouge.color.a > 0) SetAlpha(0);
    }

    void SetAlpha(float alpha)
    {
        if (TexteVert != null) TexteVert.color = TexteVert.color.WithAlpha(alpha);
        if (TexteRouge != null) TexteRouge.color = TexteRouge.color.WithAlpha(alpha);
    }

    void DuelEnd()
    {
        Freeze(Head(ObjectNames.RedHead));
        var message = EndMessage?.GetComponent<SpriteRenderer>();
        // A visible message means another bar or a ring-out has already ended this fight. A knock-out counts no
        // fight of the match and draws a reward only for a blue win.
        if (message is { enabled: false })
        {
            Announce(message, Find(playerOne ? ObjectNames.BlueHead : ObjectNames.RedHead)?.GetComponent<SpriteRenderer>(), blueWins: playerOne);
            timeToReset = ResetCountdown;
            CountWin(OptionPlay, blueWins: playerOne, countFight: false, drawReward: playerOne);
            FightFeel.In(Runtime)?.KnockOut();
        }
        STOP = true;
    }

    // ---- survival ----

    /// A watched video: the end-of-run display goes, every figure moves again, and every bar is full.
    void SecondChance()
    {
        RewardDisplay = false;
        SetTextAlpha(score, 1);
        scoreText ??= FinalText(ObjectNames.FinalScore);
        bestScoreText ??= FinalText(ObjectNames.BestFinalScore);
        if (scoreText != null) scoreText.text = "";
        if (bestScoreText != null) bestScoreText.text = "";
        foreach (var sprite in FindObjectsOfType<SpriteRenderer>(includeInactive: true))
            if (sprite.gameObject.name is ObjectNames.WatchVideo or ObjectNames.ReplaySurvival) sprite.gameObject.SetActive(false);
        SetSurvivalBodies(RigidbodyConstraints2D.None);
        EraseMarked();
        foreach (var bar in FindObjectsOfType<barre>())
        {
            bar.Hp = 1;
            bar.HpMemo = 1;
            bar.STOP = false;
        }
    }

    /// Either human falls in two-player survival: the run ends on player one's score, held by the other bar
    /// when this one is player two's.
    void TwoPlayerEnd()
    {
        Freeze(Head(ObjectNames.RedHead));
        SetTextAlpha(score, 0);
        // Player two's fall ends player one's run too: the live score goes and no knock-out counts any more.
        if (AutreJoueurVie is { } other && !other.STOP)
        {
            SetTextAlpha(other.score, 0);
            other.STOP = true;
        }
        float record = AutreJoueurVie?.TimeRecord ?? 0;
        if (record > BestScore()) PlayerPrefs.SetFloat(SettingsKeys.HighScore, record);
        OptionPlay?.AddSkinRandom();
        ShowFinalScores(record);
        ShowEndButtons();
        EraseMarked();
        SetSurvivalBodies(RigidbodyConstraints2D.FreezeAll);
        STOP = true;
    }

    void SurvivalEnd()
    {
        STOP = true;
        timeToReset = 0;
        SetTextAlpha(score, 0);
        // A score equal to the best leaves it as it is.
        if (TimeRecord > BestScore()) PlayerPrefs.SetFloat(SettingsKeys.HighScore, TimeRecord);
        OptionPlay?.AddSkinRandom();
        ShowFinalScores(TimeRecord);
        ShowEndButtons();
        EraseMarked();
        SetSurvivalBodies(RigidbodyConstraints2D.FreezeAll);
    }

    float BestScore() => SettingsKeys.BestScore(PlayerPrefs.GetFloat(SettingsKeys.HighScore, SettingsKeys.HighScoreDefault));

    // The best score the label at the top shows: NaN until it shows one.
    float bestShown = float.NaN;

    void ShowBest()
    {
        if (SurvivalModeOff || highScore is null) return;
        bestShown = BestScore();
        highScore.text = BestScoreLabel + Number(bestShown);
    }

    void ShowFinalScores(float record)
    {
        scoreText = FinalText(ObjectNames.FinalScore);
        bestScoreText = FinalText(ObjectNames.BestFinalScore);
        if (scoreText != null) scoreText.text = ScoreLabel + Number(record);
        if (bestScoreText != null) bestScoreText.text = BestScoreLabel + Number(BestScore());
    }

    TextMesh? FinalText(string objectName) => Find(objectName)?.GetComponent<TextMesh>();

    /// "Replay Survival" always; "Watch Video" while second chances are left, each showing using one.
    void ShowEndButtons()
    {
        foreach (var sprite in FindObjectsOfType<SpriteRenderer>(includeInactive: true))
        {
            var go = sprite.gameObject;
            if (go.name == ObjectNames.ReplaySurvival) go.SetActive(true);
            else if (go.name == ObjectNames.WatchVideo && survivalSystem is { NumberReset: >= 1 })
            {
                go.SetActive(true);
                survivalSystem.NumberReset--;
            }
        }
    }

    void EraseMarked()
    {
        foreach (var go in FindGameObjectsWithTag(Tags.Erased)) go.SetActive(false);
    }

    /// Every survival figure's bodies, stickmen waiting in the pool included: held still at the end of a run,
    /// free again with a second chance.
    void SetSurvivalBodies(RigidbodyConstraints2D constraints)
    {
        foreach (var part in FindObjectsOfType<skinad>(includeInactive: true))
            if (part.GetComponent<Rigidbody2D>() is { } rb) rb.constraints = constraints;
    }

    static void SetTextAlpha(TextMesh? text, float alpha)
    {
        if (text is null) return;
        text.color = text.color.WithAlpha(alpha);
        // The plate behind the figures goes and comes back with them: no empty box is left at the top.
        if (text.GetComponent<SpriteRenderer>() is { } plate) plate.enabled = alpha > 0;
    }

    Rigidbody2D? Head(string objectName) => Find(objectName)?.GetComponent<Rigidbody2D>();

    /// A tap at screen position `pos` after the bar has emptied: the survival end's buttons. Only the buttons'
    /// layer is looked at, so a figure or the ground behind a button never hides it.
    public void finPartie(Vector2 pos)
    {
        var cam = Camera.Main(Runtime);
        if (cam is null) return;
        var world = cam.ScreenToWorldPoint(new Vector3(pos, 0));
        var hit = Physics2D.OverlapPoint(new Vector2(world.X, world.Y), 1 << FightLayers.Buttons);
        if (hit is null) return;
        if (hit.name == ObjectNames.WatchVideo && OptionPlay != null) OptionPlay.OpenVideo(OptionPlay.RewardVideoAction);
        else if (hit.name == ObjectNames.ReplaySurvival) SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }

    static string Number(float v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
