// A gamepad stick that pushes a virtual stick: the pad index (0–3) and its two axes.
namespace Limbclash.Engine;

public readonly record struct StickPad(int pad, PadAxis x, PadAxis y)
{
    public static StickPad Left(int pad) => new(pad, PadAxis.LeftX, PadAxis.LeftY);
    public static StickPad Right(int pad) => new(pad, PadAxis.RightX, PadAxis.RightY);
}
