// On the electric axe's handle: what the handle strikes, the axe strikes. A thrown axe turns in flight, and it is
// as often the handle as the blade that meets something first.
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class AxeHandleRelay : Component
{
    public DoubleAxe? axe;

    protected override void OnCollisionEnter2D(Collision2D contact) => axe?.Struck();
}
