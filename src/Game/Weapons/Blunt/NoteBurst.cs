// The guitar's note attack: switched on where the guitar stands, it lets fly its notes one after another at the
// other fighter's torso, each a little off the straight line, then goes.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class NoteBurst : Component
{
    /// The notes, each a small body with a hit component and a timed removal.
    public GameObject?[]? notes;
    /// The torso the notes fly at.
    public Rigidbody2D? target;
    /// Flight speed, and the widest turn off the straight line. Units: world units per second, degrees.
    public float speed, spreadDegrees;
    /// Fixed steps between two notes.
    public int every;
    /// Fixed steps since switched on.
    public int count;

    /// Notes let fly so far, for probes and tests.
    public int Flown { get; private set; }

    int next;

    protected override void OnEnable()
    {
        count = 0;
        next = 0;
    }

    protected override void FixedUpdate()
    {
        if (notes is null || next >= notes.Length)
        {
            gameObject.SetActive(false);
            return;
        }
        if (count++ % Math.Max(1, every) != 0) return;
        var note = notes[next++];
        if (note is null) return;
        var at = transform.position;
        var from = new Vector2(at.X, at.Y) + new Vector2(0, 0.3f * next);
        var aim = target != null ? target.position - from : Vector2.UnitX;
        float length = aim.Length();
        aim = length > 1e-4f ? aim / length : Vector2.UnitX;
        aim = Transform.Rotate(aim, Random.Range(-spreadDegrees, spreadDegrees));
        note.SetActive(false);
        note.transform.SetPositionAndRotation(new Vector3(from.X, from.Y, 0), 0);
        note.SetActive(true);
        if (note.GetComponent<Rigidbody2D>() is { } rb) rb.velocity = aim * speed;
        Flown++;
    }
}
