// The gamepad buttons the game reads: the face buttons by place (A bottom, B right, X left, Y top), the cross and
// Start.
namespace Limbclash.Engine;

public enum PadButton { A, B, X, Y, Up, Down, Left, Right, Start }
