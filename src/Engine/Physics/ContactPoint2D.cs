// One point of a contact between two colliders, in world space, with its normal.
using System.Numerics;

namespace Limbclash.Engine;

public readonly record struct ContactPoint2D(Vector2 point, Vector2 normal, Collider2D collider, Collider2D otherCollider);
