// A ring-out zone: the first fighter's body to touch it loses the fight. The zone shows the end message in the
// winner's colour, freezes both fighters, counts the fight and reloads the fight scene 198 fixed steps later;
// after enough fights it may also open the rating question, whose "Yes" opens the game's store page.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;

namespace Limbclash.Match;

public sealed class endgame : FightEnding
{
    public GameManager? GameManag;
    public GameObject? EndMessage;
    /// The answer areas of the rating question, off until a fight raises the question.
    public BoxCollider2D? Yes, No;
    public GameObject? RightJoy, LeftJoy;
    /// The two heads ("Tete", "Tete (3)"), frozen when the fight ends.
    public Rigidbody2D? rbjoueur1, rbjoueur2;
    /// This zone has ended the fight.
    public bool STOP;
    /// Countdown to reloading the scene; 0 and 1 mean idle. Units: fixed steps.
    public int timeToReset = 1;
    /// The zone also catches parts that are out of play (layer 20).
    public bool Bomb;

    /// The store page the rating question's "Yes" opens.
    public string StorePage = DefaultStorePage;
    /// How the store page is opened; tests give their own.
    public UrlOpener Opener = UrlOpener.ForPlatform();

    public const string DefaultStorePage = "market://details?id=com.Brambletowne.Marrowgaleship";
    /// The step of the countdown at which the scene-transition overlays go. Units: fixed steps.
    public const int TransitionStep = 40;
    /// Fights needed before a ring-out by contact, or by trigger, may ask the rating question.
    public const int ContactRatingFights = 7, TriggerRatingFights = 15;

    // The sticks the question switched off, so "No" brings back only those and never one the fight set-up removed.
    bool rightJoyHidden, leftJoyHidden;
    long lastTapFrame = -1;

    protected override void Awake()
    {
        GameManag = GameStateLookup.Find(Runtime);
        EndMessage = Find(ObjectNames.EndMessage);
        Yes = Find(ObjectNames.RatingYes)?.GetComponent<BoxCollider2D>();
        No = Find(ObjectNames.RatingNo)?.GetComponent<BoxCollider2D>();
        RightJoy = Find(ObjectNames.RightStick);
        LeftJoy = Find(ObjectNames.LeftStick);
        rbjoueur1 = Find(ObjectNames.BlueHead)?.GetComponent<Rigidbody2D>();
        rbjoueur2 = Find(ObjectNames.RedHead)?.GetComponent<Rigidbody2D>();
    }

    protected override void FixedUpdate()
    {
        Opener.Poll(Debug);
        if (timeToReset < 2) return;
        ReloadCountdown(ref timeToReset);
        // Several fixed steps can run in one drawn frame; a tap is one tap however many of them see it.
        if (Input.GetMouseButtonDown(0) && Input.frame != lastTapFrame)
        {
            lastTapFrame = Input.frame;
            checkTouch(Input.mousePosition);
        }
        if (timeToReset == TransitionStep) HideTransitions();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var o = collision.gameObject;
        if (IsRedBody(o)) End(blueWins: true, ContactRatingFights);
        if (IsBlueBody(o)) End(blueWins: false, null);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var o = other.gameObject;
        if (IsRedBody(o)) End(blueWins: true, TriggerRatingFights);
        if (IsBlueBody(o)) End(blueWins: false, null);
        if (Bomb && o.layer == FightLayers.OutOfPlay)
        {
            var parent = o.transform.parent?.name;
            if (parent == ObjectNames.BlueFighter) End(blueWins: false, null);
            if (parent == ObjectNames.RedFighter) End(blueWins: true, TriggerRatingFights);
        }
    }

    static bool IsRedBody(GameObject o) => (o.layer == FightLayers.RedBody && IsPart(o)) || (HasBoot(o) && o.layer != FightLayers.BluePower);

    static bool IsBlueBody(GameObject o) => (o.layer == FightLayers.BlueBody && IsPart(o)) || (HasBoot(o) && o.layer != FightLayers.RedPower);

    // The dagger's slices and a raised shield bubble lie on the body layers without being parts of the fighter.
    static bool IsPart(GameObject o) => o.name != ObjectNames.DaggerSlice && o.GetComponent<BouclierAbility>() is null;

    static bool HasBoot(GameObject o) => o.GetComponent<IBoots>() != null;

    /// Ends the fight for the winner; `ratingFights` is the fight count from which the rating question opens.
    void End(bool blueWins, int? ratingFights)
    {
        // One touch ends one fight: a part that passes two tests must not count the fight twice.
        if (STOP) return;
        Announce(EndMessage?.GetComponent<SpriteRenderer>(), (blueWins ? rbjoueur1 : rbjoueur2)?.GetComponent<SpriteRenderer>(), blueWins);
        STOP = true;
        Freeze(rbjoueur1);
        Freeze(rbjoueur2);
        timeToReset = ResetCountdown;
        // A ring-out counts the fight in the match and always draws a reward.
        CountWin(GameManag, blueWins, countFight: true, drawReward: true);

        if (ratingFights is int threshold && GameManag != null && GameManag.nombreParty >= threshold
            && PlayerPrefs.GetInt(SettingsKeys.HasRated, SettingsKeys.HasRatedDefault) == 0)
            OpenRatingQuestion();
    }

    void OpenRatingQuestion()
    {
        if (Yes != null) Yes.enabled = true;
        if (No != null) No.enabled = true;
        rightJoyHidden = RightJoy is { activeSelf: true };
        leftJoyHidden = LeftJoy is { activeSelf: true };
        RightJoy?.SetActive(false);
        LeftJoy?.SetActive(false);
    }

    /// A tap at screen position `pos` during the end countdown: the rating question's answers.
    public void checkTouch(Vector2 pos)
    {
        var cam = Camera.Main(Runtime);
        if (cam is null) return;
        var world = cam.ScreenToWorldPoint(new Vector3(pos, 0));
        var hit = Physics2D.OverlapPoint(new Vector2(world.X, world.Y));
        if (hit is null) return;
        if (hit.name == ObjectNames.RatingYes)
        {
            PlayerPrefs.SetInt(SettingsKeys.HasRated, 1);
            Opener.Open(StorePage, Debug);
        }
        else if (hit.name == ObjectNames.RatingNo)
        {
            PlayerPrefs.SetInt(SettingsKeys.HasRated, 1);
            if (Yes != null) Yes.enabled = false;
            if (No != null) No.enabled = false;
            if (rightJoyHidden) RightJoy?.SetActive(true);
            if (leftJoyHidden) LeftJoy?.SetActive(true);
            rightJoyHidden = leftJoyHidden = false;
        }
    }

    void HideTransitions()
    {
        foreach (var c in FindObjectsOfType<Component>(includeInactive: true))
            if (c is ISceneTransition) c.gameObject.SetActive(false);
    }
}
