// The frame every weapon of the roster shares: the lookups made at creation, the weapon stick chosen by side,
// mode and handedness (or the computer's aim), the power gesture (push the stick, then let it go), the side
// colour of ready indicators and the steering force. Each weapon keeps its own fields for what differs.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Match;

namespace Limbclash.Weapons;

public abstract class WeaponController : Component
{
    /// The game state, read for `OnePlayer` and `LeftUser`.
    public GameManager? SkinChoose;
    /// The game state again, read by a few weapons (for example for `TwoPlayerSurvival`).
    public GameManager? gManag;
    /// The object named "GameManager".
    public GameObject? Manager;
    public LeftJoystick? leftJoystick;
    public RightJoystick? rightJoystick;
    /// false: player one (blue, left); true: player two (red, right).
    public bool PlayerOneOrTwo;
    /// Fixed steps since the weapon became active; the power gesture counts only above `WarmUpSteps`.
    public int timeFirsAtt;
    /// The stick has been pushed out since the last power: the first half of the gesture.
    public bool PowerhitReady;
    /// The gesture is complete: the power runs in this step and clears the flag.
    public bool directionChosen;
    /// The weapon stick's touch flag (a finger holds it); human steering only.
    public bool JoystickOnZero;
    /// The red fighter's steering: tells whether the computer steers it, and its aim. Player two only.
    public PlayerDirection? DirPlayer;
    /// The shared sound-effect source.
    public AudioSource? source;
    public AudioClip? PowerAbility;

    /// The gesture is ignored until the weapon has been active this long. Units: fixed steps.
    public const int WarmUpSteps = 100;
    /// A steering direction whose squared length exceeds this arms the power (any unit vector does).
    public const float ArmThreshold = 0.2f;
    /// The computer's aim is a unit vector; a stick gives at most a quarter of that.
    public const float AimToStick = 4f;

    public static readonly Color BlueReady = Color.cyan, RedReady = Color.yellow;

    /// Powers fired since the weapon was created; the simulator's fight records read it.
    public int PowersFired { get; private set; }

    /// True while the weapon's ready indicator shows the side colour; null for a weapon without one.
    public virtual bool? ReadyShown => null;

    /// The creation steps every weapon shares, in their fixed order: the sound source and the game state, the
    /// weapon's own steps, then the computer's steering. A weapon changes only its own part.
    protected sealed override void Awake()
    {
        if (LooksUpState) FindSourceAndState();
        else FindSource();
        Created();
        if (ComputerSteerable) FindComputerSteering();
    }

    /// The weapon's own creation steps, between the lookups and the computer's steering.
    protected virtual void Created() { }

    /// False for a weapon that works without the game state (it still takes the shared sound source).
    protected virtual bool LooksUpState => true;

    /// False for a weapon that only ever answers a human's stick.
    protected virtual bool ComputerSteerable => true;

    /// Counts a fired power: every weapon calls this in the step its power fires.
    protected void CountPower() => PowersFired++;

    /// At creation, one line for an optional part (an effect, an indicator, a prop) the scene left out: the weapon
    /// fights on without it.
    protected void Optional(object? part, string what)
    {
        if (part is null) Debug.Info($"{gameObject.name}: no {what}; the weapon fights on without it");
    }

    /// Ready colour of an indicator on the given side.
    public static Color SideColour(bool isBlue) => isBlue ? BlueReady : RedReady;

    /// The common creation steps before a weapon's own: sound source, then the game state.
    protected void FindSourceAndState()
    {
        FindSource();
        var state = GameStateLookup.Find(Runtime);
        Manager = state?.gameObject;
        gManag = state;
        SkinChoose = state;
    }

    protected void FindSource()
    {
        if (source is null) source = Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
    }

    /// The common creation step after a weapon's own: each side finds its fighter's steering. Blue's is only ever
    /// computer-steered when two computers fight.
    protected void FindComputerSteering()
    {
        DirPlayer = Find(PlayerOneOrTwo ? ObjectNames.RedHand : ObjectNames.BlueHand)?.GetComponent<PlayerDirection>();
    }

    /// True when the computer steers this weapon's fighter.
    protected bool ComputerSteered => DirPlayer is { AI: true };

    /// This step's raw steering vector: the computer's aim / 4, or the weapon stick's input vector, whose touch
    /// flag then goes to `JoystickOnZero`.
    protected Vector2 SteeringVector()
    {
        if (DirPlayer is { AI: true } computer) return computer.direction / AimToStick;
        Joystick? stick = PlayerOneOrTwo || SkinChoose is { OnePlayer: true, LeftUser: false } ? rightJoystick : leftJoystick;
        if (stick is null) return Vector2.Zero;
        JoystickOnZero = stick.IsTouching;
        return new Vector2(stick.inputVector.X, stick.inputVector.Y);
    }

    /// The turn sense of the spin given to something thrown along `throwDirection`: counter-clockwise for a throw
    /// towards +x, clockwise towards −x, so that a throw from either side is the mirror image of the other.
    public static float SpinSense(Vector2 throwDirection) => throwDirection.X < 0 ? -1f : 1f;

    /// Unit length, or (0, 0) for a vector too short to normalise.
    public static Vector2 Normalise(Vector2 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector2.Zero;
    }

    /// The power gesture on this step's normalised steering direction. A finger brought back to the centre
    /// keeps the power armed; lifting it fires. The computer never touches a stick, so its centred aim fires.
    protected void PowerGesture(Vector2 direction)
    {
        if (direction.LengthSquared() > ArmThreshold && timeFirsAtt > WarmUpSteps) PowerhitReady = true;
        if (direction == Vector2.Zero && PowerhitReady && !JoystickOnZero)
        {
            PowerhitReady = false;
            directionChosen = true;
        }
    }

    /// Takes the completed gesture: true once per gesture, in the step it completes.
    protected bool TakeGesture()
    {
        if (!directionChosen) return false;
        directionChosen = false;
        return true;
    }

    /// The continuous steering push of one fixed step on `target`. It acts at the body's centre of mass, so a
    /// weapon held off its grip (a barrel, a blade) also swings round towards the push instead of only being dragged.
    protected void Steer(Rigidbody2D? target, Vector2 direction, float gain)
        => target?.AddForce(direction * gain * Time.fixedDeltaTime);

    /// One indicator, painted without the array a `params` call makes every step.
    protected static void Paint(Color colour, SpriteRenderer? indicator)
    {
        if (indicator != null) indicator.color = colour;
    }

    protected static void Paint(Color colour, params SpriteRenderer?[] indicators)
    {
        foreach (var r in indicators)
            if (r != null) r.color = colour;
    }

    protected void Play(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip != null) source?.PlayOneShot(clip, volumeScale);
    }
}
