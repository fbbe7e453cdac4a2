// A strip through points, with widths and colours interpolated from start to end. Depth is ignored.
using System.Numerics;

namespace Limbclash.Engine;

public sealed class LineRenderer : Component
{
    Vector3[] points = Array.Empty<Vector3>();

    /// Units: world units.
    public float startWidth = 0.1f, endWidth = 0.1f;
    public Color startColor = Color.white, endColor = Color.white;
    /// Points are world positions; otherwise they are in the object's local axes.
    public bool useWorldSpace = true;
    public bool loop;
    public int sortingLayer = SortingLayers.Effects;
    public int sortingOrder;
    public bool additive;

    public int positionCount
    {
        get => points.Length;
        set => Array.Resize(ref points, Math.Max(0, value));
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)points.Length) throw new ArgumentOutOfRangeException(nameof(index), $"point {index} of {points.Length}");
        points[index] = position;
    }

    public Vector3 GetPosition(int index) => points[index];

    public void SetPositions(Vector3[] positions) => points = (Vector3[])positions.Clone();

    public ReadOnlySpan<Vector3> Positions => points;

    public float widthMultiplier { get => startWidth; set { startWidth = value; endWidth = value; } }
}
