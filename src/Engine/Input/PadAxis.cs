// The stick axes of a gamepad.
namespace Limbclash.Engine;

public enum PadAxis { LeftX, LeftY, RightX, RightY }
