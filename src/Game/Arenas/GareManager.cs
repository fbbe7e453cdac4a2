// A station's warning lights: each light is red while its train is within 80 units of the station (x = 0) and
// dim green otherwise.
using Limbclash.Engine;

namespace Limbclash.Arenas;

public sealed class GareManager : Component, IArenaHazard
{
    public GameObject? Train1, Train2;
    /// The upper and lower warning lights.
    public GameObject? AlarmeHaut, AlarmeBas;

    /// A train farther than this from x = 0 leaves its light green. Units: world units.
    public const float NearDistance = 80f;
    public static readonly Color Clear = new(0, 0.2f, 0, 0.3f), Warning = new(1, 0, 0, 0.3f);

    /// Times a light turned red.
    public int Fired { get; private set; }

    SpriteRenderer? upper, lower;

    protected override void Update()
    {
        Light(Train1, AlarmeHaut, ref upper);
        Light(Train2, AlarmeBas, ref lower);
    }

    void Light(GameObject? train, GameObject? alarm, ref SpriteRenderer? sprite)
    {
        if (train is null || alarm is null) return;
        sprite ??= alarm.GetComponent<SpriteRenderer>();
        if (sprite is null) return;
        var colour = MathF.Abs(train.transform.position.X) > NearDistance ? Clear : Warning;
        if (colour == Warning && sprite.color != Warning) Fired++;
        sprite.color = colour;
    }
}
