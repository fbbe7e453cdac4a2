// A rectangle in screen pixels, origin bottom-left, y up.
using System.Numerics;

namespace Limbclash.Engine;

/// <summary>
/// Keeps only the lower-left corner and the size; edges, center and hit test are computed from them
/// on each use.
/// </summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width / 2, y + height / 2);
    public Vector2 size => new(width, height);
    /// <summary>
    /// All four edges count as inside, so neighbours spanning x 0–10 and 10–20 both contain x = 10.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;
}
