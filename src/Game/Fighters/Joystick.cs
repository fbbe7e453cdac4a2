// An on-screen stick: a background image with a knob child. It takes the interface's press, drag and release
// on its background and publishes an input vector at most 0.25 long. The left and right sticks differ only in
// their anchor corner and the half of the screen they may move in.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Fighters;

public abstract class Joystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public bool joystickStaysInFixedPosition;
    /// Divisor of the knob travel.
    public int joystickHandleDistance = 4;
    public UIImage? bgImage;
    public UIImage? joystickKnobImage;
    /// x and y in −0.25 … 0.25, length at most 0.25, z always 0; (0, 0, 0) when released.
    public Vector3 inputVector;
    public Vector3 unNormalizedInput;
    /// The background's corners in screen pixels: bottom-left, top-left, top-right, bottom-right.
    public Vector3[] fourCornersArray = new Vector3[4];
    public Vector2 bgImageStartPosition;
    public bool IsTouching;

    /// Longest input vector.
    public const float MaxInput = 0.25f;

    /// Anchor corner of the background, 0–1 on each axis.
    protected abstract Vector2 AnchorCorner { get; }

    /// Range of the background's right edge while it follows the finger. Units: pixels.
    protected abstract (float min, float max) FollowRangeX(float width, int screenWidth);

    protected override void Awake()
    {
        var own = GetComponent<UIImage>();
        var knob = transform.childCount > 0 ? transform.GetChild(0).gameObject.GetComponent<UIImage>() : null;
        if (own is null) Debug.Error("There is no joystick image attached to this script.");
        if (knob is null) Debug.Error("There is no joystick handle image attached to this script.");
        if (own?.rectTransform is not { } bg || knob is null) return;

        bgImage = own;
        joystickKnobImage = knob;
        bg.GetWorldCorners(fourCornersArray);
        var corner = fourCornersArray[3];
        bgImageStartPosition = new Vector2(corner.X, corner.Y);
        // From here on the background is placed by its bottom-right corner.
        bg.pivot = new Vector2(1, 0);
        bg.anchorMin = bg.anchorMax = AnchorCorner;
        bg.position = new Vector3(bgImageStartPosition, 0);
    }

    public Vector3 GetInputDirection() => new(inputVector.X, inputVector.Y, 0);

    public void OnPointerDown(PointerEventData eventData) => OnDrag(eventData);

    public void OnDrag(PointerEventData eventData)
    {
        IsTouching = true;
        if (bgImage?.rectTransform is not { } bg) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(bg, eventData.position, eventData.pressEventCamera, out var local)) return;
        var rect = bg.rect;
        float lx = local.X / rect.width;
        float ly = local.Y / rect.height;
        inputVector = new Vector3(2 * lx + 1, 2 * ly - 1, 0);
        unNormalizedInput = inputVector;
        if (inputVector.Length() > MaxInput) inputVector = Vector3.Normalize(inputVector) / 4f;
        SetKnob(rect.width, rect.height);

        if (!joystickStaysInFixedPosition && unNormalizedInput.Length() > inputVector.Length())
        {
            int screenW = Input.screenWidth, screenH = Input.screenHeight;
            var (minX, maxX) = FollowRangeX(rect.width, screenW);
            var p = bg.position + new Vector3(eventData.delta, 0);
            bg.position = new Vector3(Math.Clamp(p.X, minX, Math.Max(minX, maxX)), Math.Clamp(p.Y, 0, Math.Max(0, screenH - rect.height)), p.Z);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        inputVector = Vector3.Zero;
        if (joystickKnobImage?.rectTransform is { } knob) knob.anchoredPosition = Vector2.Zero;
        IsTouching = false;
    }

    /// Places the knob for the current input vector.
    public void SetKnob(float width, float height)
    {
        if (joystickKnobImage?.rectTransform is not { } knob) return;
        knob.anchoredPosition = new Vector2(inputVector.X * width / joystickHandleDistance, inputVector.Y * height / joystickHandleDistance);
    }
}
