// How a rigid body moves: pushed by forces, moved by hand only, or fixed.
namespace Limbclash.Engine;

public enum RigidbodyType2D { Dynamic, Kinematic, Static }
