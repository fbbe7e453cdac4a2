// A hit spark: every time its object is switched on it throws one burst of particles from where it stands.
// Its DestroyInTime switches it off again a few tenths of a second later.
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class SparkBurst : Component
{
    /// Particles per burst.
    public int count = 14;

    protected override void OnEnable() => Burst(count);

    /// Throws a burst of `particles` in place of the one under way: a harder hit throws more.
    public void Burst(int particles)
    {
        var system = GetComponent<ParticleSystem>();
        if (system is null) return;
        system.Clear();
        system.Emit(particles);
    }
}
