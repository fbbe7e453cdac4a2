// Desktop controls for an on-screen stick: held keys or a pad push the stick to full travel, and letting go of
// every key lifts the finger, exactly as a touch would. While no key or pad is in use the stick is left to the
// pointer. The stick is drawn only while the pointer or a touch drives it: keys and pads leave the arena's ends clear.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Fighters;

public sealed class StickKeyboardDriver : Component
{
    /// The keys and pads of this stick in two-player mode.
    public StickKeys keys = StickKeys.WASD;
    public StickPad pad = StickPad.Left(0);
    /// Which stick this is: the human's stick in one-player mode takes both key sets and both pads.
    public bool isRightStick;

    Joystick? stick;
    VirtualStick? virtualStick;
    bool driving;

    static readonly StickKeys[] BothKeySets = { StickKeys.WASD, StickKeys.Arrows };
    static readonly StickPad[] BothPads = { StickPad.Left(0), StickPad.Left(1) };

    protected override void Start()
    {
        stick = GetComponent<Joystick>();
        var gm = GameManager.For(Runtime) ?? Find(ObjectNames.GameState)?.GetComponent<GameManager>();
        bool onePlayer = gm?.OnePlayer ?? false;
        bool humanStick = isRightStick != (gm?.LeftUser ?? false);
        if (!onePlayer) virtualStick = new VirtualStick(keys, pad);
        else if (humanStick) virtualStick = new VirtualStick(BothKeySets, BothPads);
    }

    protected override void Update()
    {
        if (stick is null) return;
        bool shown = stick.IsTouching && !driving;
        if (stick.bgImage != null) stick.bgImage.visible = shown;
        if (stick.joystickKnobImage != null) stick.joystickKnobImage.visible = shown;
    }

    protected override void FixedUpdate()
    {
        if (stick is null || virtualStick is null) return;
        var push = virtualStick.Read(Input);
        if (virtualStick.active)
        {
            driving = true;
            stick.IsTouching = true;
            stick.inputVector = new Vector3(push * Joystick.MaxInput, 0);
            stick.unNormalizedInput = stick.inputVector;
            var size = stick.bgImage?.rectTransform?.rect.size ?? Vector2.Zero;
            stick.SetKnob(size.X, size.Y);
        }
        else if (driving)
        {
            // The keys let go: the same as the finger lifting.
            driving = false;
            stick.OnPointerUp(new PointerEventData());
        }
    }
}
