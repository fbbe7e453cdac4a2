// A mountain's seed: whatever touches it, the seed is gone and the mountain and its solid companion rise in its
// place.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Arenas;

public sealed class MontagneApp : Component, IArenaHazard
{
    /// The growing mountain.
    public GameObject? Montagne;
    /// Its solid companion.
    public GameObject? MontagneCollision;

    /// Mountains raised.
    public int Fired { get; private set; }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!gameObject.activeSelf) return;
        var at = transform.position;
        if (Montagne != null)
        {
            Montagne.SetActive(false);
            Montagne.transform.position = new Vector3(at.X, at.Y, Montagne.transform.position.Z);
            Montagne.SetActive(true);
        }
        if (MontagneCollision != null)
        {
            MontagneCollision.SetActive(false);
            MontagneCollision.transform.position = new Vector3(at.X, at.Y, MontagneCollision.transform.position.Z);
            if (Montagne != null) MontagneCollision.transform.angleDegrees = Montagne.transform.angleDegrees;
            MontagneCollision.SetActive(true);
        }
        Fired++;
        gameObject.SetActive(false);
    }
}
