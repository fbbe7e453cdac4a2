// A background layer that moves against the camera's motion on every fixed step, and can take the sky's colour
// once the fight set-up has chosen it.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Fighters;

public sealed class Parralax : Component
{
    public GameObject? Camera;
    /// The sky gradient of the fight scene.
    public Backdrop? Background;
    public Vector2 ActualCamPos, PastCamPos;
    /// How far the layer moves per unit of camera motion, per second. Negative values move it with the camera.
    public float Speed;
    public bool AdaptColor;

    /// Wait before taking the sky's colour, so the fight set-up has coloured it. Units: seconds.
    public const float ColorisationDelay = 0.04f;

    protected override void Awake()
    {
        Camera = Find(ObjectNames.MainCamera);
        Invoke(Colorisation, ColorisationDelay);
    }

    protected override void FixedUpdate()
    {
        if (Camera is null) return;
        PastCamPos = ActualCamPos;
        var c = Camera.transform.position;
        ActualCamPos = new Vector2(c.X, c.Y);
        var move = (PastCamPos - ActualCamPos) * Speed * Time.fixedDeltaTime;
        transform.Translate(new Vector3(move, 0), Space.World);
    }

    void Colorisation()
    {
        if (!AdaptColor || Background is null) return;
        if (GetComponent<SpriteRenderer>() is { } sprite) sprite.color = Background.top;
    }
}
