// Where a draw command sits in the back-to-front order: sorting layer first, then order within the layer.
// Commands with equal keys keep their submission order.
namespace Limbclash.Engine;

public readonly record struct SortKey(int SortingLayer, int OrderInLayer) : IComparable<SortKey>
{
    public int CompareTo(SortKey other)
    {
        int byLayer = SortingLayer.CompareTo(other.SortingLayer);
        return byLayer != 0 ? byLayer : OrderInLayer.CompareTo(other.OrderInLayer);
    }

    public static bool operator <(SortKey a, SortKey b) => a.CompareTo(b) < 0;
    public static bool operator >(SortKey a, SortKey b) => a.CompareTo(b) > 0;
    public static bool operator <=(SortKey a, SortKey b) => a.CompareTo(b) <= 0;
    public static bool operator >=(SortKey a, SortKey b) => a.CompareTo(b) >= 0;
}
