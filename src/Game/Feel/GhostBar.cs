// The ghost of a health bar: a pale segment behind the bar that keeps the health a hit took and drains down to
// what is left over 400 ms, so a player sees how much each blow cost.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Feel;

public sealed class GhostBar : Component
{
    public barre? bar;

    /// The health the ghost shows now, 0–1.
    public float ghost = 1;
    float from = 1, age = float.PositiveInfinity, lastHp = 1;
    float height = 1;

    protected override void Awake()
    {
        height = transform.localScale.Y;
        if (bar != null) ghost = from = lastHp = Clamp(bar.Hp);
    }

    static float Clamp(float hp) => float.IsFinite(hp) ? Math.Clamp(hp, 0, 1) : 0;

    protected override void Update()
    {
        if (bar is null) return;
        float hp = Clamp(bar.Hp);
        if (hp < lastHp)
        {
            // A new blow drains from where the ghost stands now, never from higher up.
            from = ghost;
            age = 0;
        }
        lastHp = hp;
        if (hp >= ghost) ghost = hp;
        else
        {
            age += MathF.Max(0, Time.deltaTime);
            float k = Math.Clamp(age / FeelTuning.GhostSeconds, 0, 1);
            ghost = from + (hp - from) * k;
        }
        // Laid out like the bar: shrinking towards its left end at −0.5.
        transform.localPosition = new Vector3(ghost * 0.5f - 0.5f, 0, 0);
        transform.localScale = new Vector3(ghost, height, 1);
    }
}
