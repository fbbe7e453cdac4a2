// Places both sticks: a finger that begins on a half of the screen brings that half's stick under it and shows
// it; when that finger ends the stick hides again unless it is always visible. It produces no input itself.
using Limbclash.Engine;

namespace Limbclash.Fighters;

/// <summary>
/// Works beside the pointer events that `Joystick` handles: this class polls the raw touches, while
/// the sticks compute the input vector. `Start` resolves the stick and knob of each side, and
/// `FixedUpdate` hands them to `JoystickTouch`, which does the moving and showing.
/// </summary>
public sealed class DualJoystickTouchContoller : Component
{
    public UIImage? leftJoystickBackgroundImage;
    public UIImage? rightJoystickBackgroundImage;
    public bool leftJoystickAlwaysVisible;
    public bool rightJoystickAlwaysVisible;
    public UIImage? leftJoystickHandleImage;
    public UIImage? rightJoystickHandleImage;
    public LeftJoystick? leftJoystick;
    public RightJoystick? rightJoystick;
    public int leftSideFingerID;
    public int rightSideFingerID;

    protected override void Start()
    {
        // A missing image, stick or knob logs an error and stays null; `JoystickTouch` skips null
        // parts, so the other side keeps working.
        leftJoystick = leftJoystickBackgroundImage?.gameObject.GetComponent<LeftJoystick>();
        if (leftJoystick is null) Debug.Error("There is no LeftJoystick script attached to the Left Joystick game object.");
        else leftJoystickBackgroundImage!.enabled = leftJoystickAlwaysVisible;
        // Taken from the background's first child, so that child must carry the knob image; a
        // value assigned earlier is overwritten.
        leftJoystickHandleImage = leftJoystickBackgroundImage is { } lb ? JoystickTouch.Knob(lb.gameObject) : null;
        if (leftJoystickHandleImage is null) Debug.Error("There is no left joystick handle image attached to this script.");
        else leftJoystickHandleImage.enabled = leftJoystickAlwaysVisible;

        rightJoystick = rightJoystickBackgroundImage?.gameObject.GetComponent<RightJoystick>();
        if (rightJoystick is null) Debug.Error("There is no RightJoystick script attached to Right Joystick game object.");
        else rightJoystickBackgroundImage!.enabled = rightJoystickAlwaysVisible;
        rightJoystickHandleImage = rightJoystickBackgroundImage is { } rb ? JoystickTouch.Knob(rb.gameObject) : null;
        if (rightJoystickHandleImage is null) Debug.Error("There is no right joystick handle attached to this script.");
        else rightJoystickHandleImage.enabled = rightJoystickAlwaysVisible;
    }

    protected override void FixedUpdate()
    {
        int w = Input.screenWidth, h = Input.screenHeight;
        // Integer division: a width of 1920 gives 960, and a touch at exactly X = 960 belongs to
        // neither side, as both comparisons below are strict.
        int half = w / 2;
        for (int i = 0; i < Input.touchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.phase == TouchPhase.Began)
            {
                if (t.position.X < half)
                {
                    leftSideFingerID = t.fingerId;
                    float width = leftJoystickBackgroundImage?.rectTransform?.rect.width ?? 0;
                    // The limits are for the background's right edge. With a width of 200 and half
                    // at 960, a touch at X = 50 asks for 150 and gets 200, so the left edge stays
                    // on screen.
                    JoystickTouch.Began(leftJoystick, leftJoystickBackgroundImage, leftJoystickHandleImage, t.position, width, half, h);
                }
                else if (t.position.X > half)
                {
                    rightSideFingerID = t.fingerId;
                    float width = rightJoystickBackgroundImage?.rectTransform?.rect.width ?? 0;
                    // Starting at `half + width` keeps the left edge from crossing the middle.
                    JoystickTouch.Began(rightJoystick, rightJoystickBackgroundImage, rightJoystickHandleImage, t.position, half + width, w, h);
                }
            }
            else if (t.phase == TouchPhase.Ended)
            {
                // Ids are kept after release, so one finger id can match both sides; hence two
                // separate tests.
                if (t.fingerId == leftSideFingerID) JoystickTouch.Show(leftJoystickBackgroundImage, leftJoystickHandleImage, leftJoystickAlwaysVisible);
                if (t.fingerId == rightSideFingerID) JoystickTouch.Show(rightJoystickBackgroundImage, rightJoystickHandleImage, rightJoystickAlwaysVisible);
            }
        }
    }
}
