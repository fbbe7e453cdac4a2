// The shield bubble a fighter raises with its steering: grows from its starting size to a maximum, and shrinks
// under weapon blows once it is nearly full. Its lifetime is its DestroyInTime.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Fighters;

public sealed class BouclierAbility : Component
{
    /// Largest size, set by the steering before each raise. Units: scale factor.
    public float sizeMax;
    public float size;
    /// Growth per fixed step. Units: scale factor.
    public float growFactor;
    float baseSize;
    public bool attackedShield;
    public bool reachMaxSize;

    protected override void Awake() => baseSize = transform.localScale.X;

    protected override void OnEnable()
    {
        size = baseSize;
        Scale();
        attackedShield = false;
        reachMaxSize = false;
    }

    protected override void FixedUpdate()
    {
        if (size < sizeMax && !attackedShield)
        {
            size += growFactor;
            Scale();
        }
        if (size > sizeMax / 1.2f) reachMaxSize = true;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.gameObject.CompareTag(Tags.Weapon) || !reachMaxSize) return;
        attackedShield = true;
        if (size > 0)
        {
            size -= 1;
            Scale();
        }
    }

    void Scale() => transform.localScale = new Vector3(size, size, size);
}
