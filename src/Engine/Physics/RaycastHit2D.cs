// What a ray met first: the collider, where, its surface normal and how far along the ray.
using System.Numerics;

namespace Limbclash.Engine;

public readonly record struct RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance);
