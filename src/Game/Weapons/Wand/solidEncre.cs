// An ink box's shape: placed as a long bar along the ink line, it folds into a square, each step closing a quarter
// of the gap between its sides, and a square wider than 5 then shrinks by `DimChanger` per step down to 5.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class solidEncre : Component
{
    /// Target width and height. Units: world units (the piece's scale).
    public float xDim, yDim;
    /// Shrink per fixed step once square. Units: world units.
    public float DimChanger;
    /// The box look and the steel-bar look.
    public SpriteRenderer? Box, barAcier;

    /// Sides within this of each other count as square. Units: world units.
    public const float SquareWithin = 0.1f;
    /// A square wider than this keeps shrinking. Units: world units.
    public const float LargestSide = 5f;
    public const float GapClosedPerStep = 0.25f;

    protected override void Awake() => DimChanger = 0.5f;

    // The folding starts from the size the piece was placed at, not from a size left over from its last use.
    protected override void OnEnable()
    {
        var s = transform.localScale;
        xDim = s.X;
        yDim = s.Y;
    }

    protected override void FixedUpdate()
    {
        var s = transform.localScale;
        float x = s.X, y = s.Y;
        if (MathF.Abs(MathF.Abs(x) - MathF.Abs(y)) <= SquareWithin)
        {
            if (xDim > LargestSide)
            {
                xDim -= DimChanger;
                yDim = xDim;
            }
        }
        else
        {
            float gap = MathF.Abs(x - y) * GapClosedPerStep;
            if (x > y) xDim = x - gap;
            if (x < y) xDim = x + gap;
            if (y > x) yDim = y - gap;
            if (y < x) yDim = y + gap;
        }
        transform.localScale = new Vector3(xDim, yDim, 1);
    }
}
