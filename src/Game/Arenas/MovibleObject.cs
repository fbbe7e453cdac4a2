// A three-phase mover: it waits, moves one way for a number of fixed steps, moves the other way, and repeats. It
// starts with a pause every time it is switched on.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Arenas;

public sealed class MovibleObject : Component, IArenaHazard
{
    /// Velocity of leg 1, in the object's own axes. Units: world units per second.
    public Vector2 Moove1;
    /// Fixed steps of leg 1, and steps left.
    public int time1Max, time1Actual;
    /// Velocity of leg 2. Units: world units per second.
    public Vector2 Moove2;
    public int time2Max, time2Actual;
    /// Pause length and steps left. Units: fixed steps.
    public int timePauseMax, timePauseActual;
    /// 1 leg 1, 2 leg 2, 3 pause.
    public int state;

    public const int Leg1 = 1, Leg2 = 2, Pause = 3;

    /// Legs started.
    public int Fired { get; private set; }

    Rigidbody2D? body;

    protected override void Awake() => body = GetComponent<Rigidbody2D>();

    protected override void OnEnable()
    {
        state = Pause;
        timePauseActual = timePauseMax;
        time1Actual = time1Max;
        time2Actual = time2Max;
    }

    protected override void FixedUpdate()
    {
        switch (state)
        {
            case Leg1:
                time1Actual -= 1;
                Move(Moove1);
                if (time1Actual <= 0)
                {
                    state = Leg2;
                    time2Actual = time2Max;
                    Fired++;
                }
                break;
            case Leg2:
                time2Actual -= 1;
                Move(Moove2);
                if (time2Actual <= 0)
                {
                    state = Pause;
                    timePauseActual = timePauseMax;
                }
                break;
            case Pause:
                timePauseActual -= 1;
                if (timePauseActual <= 0)
                {
                    state = Leg1;
                    time1Actual = time1Max;
                    Fired++;
                }
                break;
        }
    }

    void Move(Vector2 velocity)
    {
        var local = velocity * Time.fixedDeltaTime;
        PropMotion.Move(transform, body, Transform.Rotate(local, transform.angleDegrees));
    }
}
