// Places the right stick only: as the two-stick controller does for the right half of the screen.
using Limbclash.Engine;

namespace Limbclash.Fighters;

/// <summary>
/// Start finds the stick and knob through the background image, which must be assigned by then, and
/// gives both images their resting visibility. FixedUpdate then scans the touches: one beginning in
/// the right half goes to JoystickTouch.Began, and the lift of the remembered finger puts the
/// resting visibility back.
/// </summary>
public sealed class RightJoystickTouchContoller : Component
{
    public UIImage? rightJoystickBackgroundImage;
    public bool rightJoyStickAlwaysVisible;
    public UIImage? rightJoystickHandleImage;
    public RightJoystick? rightJoystick;
    /// <summary>
    /// Overwritten by each touch that begins in the right half, so with two fingers down only the
    /// later one's lift counts.
    /// </summary>
    public int rightSideFingerID;

    protected override void Start()
    {
        rightJoystick = rightJoystickBackgroundImage?.gameObject.GetComponent<RightJoystick>();
        if (rightJoystick is null) Debug.Error("There is no RightJoystick script attached to Right Joystick game object.");
        else rightJoystickBackgroundImage!.enabled = rightJoyStickAlwaysVisible;
        rightJoystickHandleImage = rightJoystickBackgroundImage is { } rb ? JoystickTouch.Knob(rb.gameObject) : null;
        if (rightJoystickHandleImage is null) Debug.Error("There is no right joystick handle attached to this script.");
        else rightJoystickHandleImage.enabled = rightJoyStickAlwaysVisible;
    }

    protected override void FixedUpdate()
    {
        Debug.Info("TouchCount:" + Input.touchCount);
        int w = Input.screenWidth, h = Input.screenHeight;
        // Integer division with a strict test below: at width 1081 half is 540, so X = 540 is
        // ignored.
        int half = w / 2;
        for (int i = 0; i < Input.touchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.phase == TouchPhase.Began && t.position.X > half)
            {
                rightSideFingerID = t.fingerId;
                // Width 1920 and a 200-wide background give a limit of 1160, the same minimum as
                // RightJoystick.FollowRangeX; without a background it is 960.
                float width = rightJoystickBackgroundImage?.rectTransform?.rect.width ?? 0;
                JoystickTouch.Began(rightJoystick, rightJoystickBackgroundImage, rightJoystickHandleImage, t.position, half + width, w, h);
            }
            else if (t.phase == TouchPhase.Ended && t.fingerId == rightSideFingerID)
                JoystickTouch.Show(rightJoystickBackgroundImage, rightJoystickHandleImage, rightJoyStickAlwaysVisible);
        }
    }
}
