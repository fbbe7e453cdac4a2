// A block dropper: a few copies of one block, made when the dropper is created; from `TimeDepartBloc` seconds on,
// every `fireTime` seconds the first idle copy appears at a random point of the dropper's range. A drop finds
// nothing to place while every copy is still out.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Arenas;

public sealed class Createrrain : Component, IArenaHazard
{
    /// The last placement point. Units: world units.
    public Vector2 blocPoolPosition = new(10, 3);
    /// Seconds between drops.
    public float fireTime = 10f;
    /// The block template.
    public GameObject? bloc;
    /// Horizontal range of a drop. Units: world units.
    public float MinPosition, MaxPosition;
    public int pooledAmount = 3;
    /// The last point drawn.
    public float xpos, ypos;
    /// Height range of a drop. Units: world units.
    public float hauteurObjectmin, hauteurObjectmax;
    /// Delay before the first drop. Units: seconds.
    public float TimeDepartBloc = 5f;
    /// The copies of the template, made once.
    public List<GameObject> blocs = new();

    /// Blocks dropped.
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
        InvokeRepeating(CreaBlocs, TimeDepartBloc, fireTime);
    }

    public void CreaBlocs()
    {
        ypos = Random.Range(hauteurObjectmin, hauteurObjectmax);
        // Drawn and not used, so every drop takes the same draws from the game's random source.
        _ = Random.Range(0, 2);
        xpos = Random.Range(MinPosition, MaxPosition);
        foreach (var block in blocs)
        {
            if (block.activeInHierarchy) continue;
            blocPoolPosition = new Vector2(xpos, ypos);
            block.transform.SetPositionAndRotation(new Vector3(xpos, ypos, 0), transform.angleDegrees);
            if (block.GetComponent<Rigidbody2D>() is { } body)
            {
                body.velocity = Vector2.Zero;
                body.angularVelocity = 0;
            }
            block.SetActive(true);
            Fired++;
            return;
        }
    }
}
