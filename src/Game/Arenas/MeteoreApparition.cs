// A meteor shower: a few copies of one meteor, made when the shower is created, dropped from high up at a random
// offset at intervals while the shower is on. A drop finds nothing to drop while every copy is still falling.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Arenas;

public sealed class MeteoreApparition : Component, IArenaHazard
{
    /// Seconds between drops.
    public float fireTime = 10f;
    /// The meteor template.
    public GameObject? bloc;
    /// Horizontal offset range of a drop from the shower's own position. Units: world units.
    public float MinPosition, MaxPosition;
    public int pooledAmount = 3;
    /// The last offset drawn.
    public float xpos;
    /// The copies of the template, made once.
    public List<GameObject> blocs = new();
    /// The shower is on.
    public bool Enable;

    /// Height a meteor starts from. Units: world units.
    public const float DropHeight = 40f;

    /// Meteors dropped.
    public int Fired { get; private set; }

    protected override void Awake()
    {
        if (bloc != null)
            for (int i = 0; i < pooledAmount; i++)
            {
                var copy = Instantiate(bloc);
                copy.SetActive(false);
                blocs.Add(copy);
            }
        InvokeRepeating(CreaBlocs, fireTime, fireTime);
    }

    public void CreaBlocs()
    {
        if (!Enable) return;
        xpos = Random.Range(MinPosition, MaxPosition);
        foreach (var meteor in blocs)
        {
            if (meteor.activeInHierarchy) continue;
            meteor.transform.SetPositionAndRotation(new Vector3(transform.position.X + xpos, DropHeight, 0), transform.angleDegrees);
            if (meteor.GetComponent<Rigidbody2D>() is { } body)
            {
                body.velocity = Vector2.Zero;
                body.angularVelocity = 0;
            }
            meteor.SetActive(true);
            Fired++;
            return;
        }
    }
}
