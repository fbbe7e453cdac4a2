// The fight scene's sky and its decorations: the backdrop line whose start and end colours are the sky's top and
// bottom, the cloud group and the sun. The clouds and the sun start inactive; the fight set-up switches them on
// for the arenas that show them. Both follow part of the camera's motion, so they read as far behind the arena:
// the clouds half of it, the arena's landmark three quarters, the sun nearly all.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Fighters;

namespace Limbclash.Content;

public static class Decorations
{
    public const string CloudsName = "NuageSystem", SunName = "Soleil", BackdropName = "Fond";

    /// The sky before the set-up colours it. Units: colour fractions.
    public static readonly Color SkyTop = new(0.35f, 0.62f, 0.9f), SkyBottom = new(0.8f, 0.9f, 1f);
    static readonly Color SunCore = new(1f, 0.88f, 0.4f);
    static readonly Color CloudWhite = new(1, 1, 1, 0.88f);

    /// The share of the camera's motion the clouds and the sun follow.
    public const float CloudsFollow = 0.5f, SunFollow = 0.9f;
    /// The fixed step the parallax speeds are worked out for. Units: seconds.
    const float StepSeconds = 0.02f;

    /// Where the sun stands before the set-up moves it, and the clouds' places: the sun a little higher than the
    /// view's upper third, since it keeps its place in the view as the camera comes down to the fighters. Units:
    /// world units.
    public static readonly Vector2 SunAt = new(11, 10f);
    static readonly Vector2[] CloudsAt = { new(-16, 8.5f), new(-5, 10.5f), new(5, 7.5f), new(17, 10) };

    /// The backdrop: a line renderer holding the sky's two colours, and the gradient drawn from them.
    public static LineRenderer Backdrop(Scene s)
    {
        var go = s.Create(BackdropName);
        var line = go.AddComponent<LineRenderer>();
        // The line carries the colours only; the gradient behind everything is drawn by the backdrop.
        line.positionCount = 0;
        line.sortingLayer = SortingLayers.Backdrop;
        line.startColor = SkyTop;
        line.endColor = SkyBottom;
        var sky = go.AddComponent<Backdrop>();
        sky.top = SkyTop;
        sky.bottom = SkyBottom;
        go.AddComponent<SkyFromLine>();
        return line;
    }

    /// The cloud group, inactive.
    public static GameObject Clouds(Scene s)
    {
        var group = s.Create(CloudsName);
        var drawn = Far(group, CloudsFollow);
        var cloud = new Sprite("cloud",
            new SpritePart(new CircleShape(1.1f, new Vector2(-1.3f, 0)), Color.white),
            new SpritePart(new CircleShape(1.5f, new Vector2(0, 0.4f)), Color.white),
            new SpritePart(new CircleShape(1.0f, new Vector2(1.4f, 0)), Color.white),
            new SpritePart(new BoxShape(new Vector2(3.6f, 1.2f), 0.6f, new Vector2(0, -0.4f)), Color.white));
        for (int i = 0; i < CloudsAt.Length; i++)
        {
            var go = new GameObject($"Nuage {i + 1}").Under(drawn).At(CloudsAt[i].X, CloudsAt[i].Y);
            // Near clouds a little larger than far ones.
            float size = i % 2 == 0 ? 1.1f : 0.8f;
            go.transform.localScale = new Vector3(size, size, 1);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = cloud;
            r.color = CloudWhite;
            r.sortingLayer = SortingLayers.Decoration;
            r.sortingOrder = 1;
        }
        group.SetActive(false);
        return group;
    }

    /// The sun, inactive.
    public static GameObject Sun(Scene s)
    {
        var go = s.Create(SunName).At(SunAt.X, SunAt.Y);
        var r = Far(go, SunFollow).AddComponent<SpriteRenderer>();
        r.sprite = new Sprite("sun",
            new SpritePart(new CircleShape(2.4f), SunCore.WithAlpha(0.22f)),
            new SpritePart(new CircleShape(1.7f), SunCore));
        r.sortingLayer = SortingLayers.Decoration;
        go.SetActive(false);
        return go;
    }

    /// Makes `go` a far layer that follows `follow` of the camera's motion (0 stays with the arena, 1 stays with
    /// the view), measured from where the fight's camera starts so it stands at its place until the camera moves.
    /// Returns the child its drawings go under: it carries them on between the layer's steps.
    public static GameObject Far(GameObject go, float follow)
    {
        var far = go.AddComponent<Parralax>();
        // The layer moves by the camera's step × Speed × Δt, against the camera for a positive speed.
        far.Speed = -follow / StepSeconds;
        far.ActualCamPos = FightScene.CameraStart;
        var drawn = new GameObject(go.name + " drawn").Under(go);
        drawn.AddComponent<Feel.ParallaxBetweenSteps>().layer = far;
        return drawn;
    }

    /// Keeps the drawn sky in step with the backdrop line's colours: start is the top, end the bottom.
    public sealed class SkyFromLine : Component
    {
        LineRenderer? line;
        Backdrop? sky;

        protected override void Awake()
        {
            line = GetComponent<LineRenderer>();
            sky = GetComponent<Backdrop>();
            Copy();
        }

        protected override void Update() => Copy();

        void Copy()
        {
            if (line is null || sky is null) return;
            sky.top = line.startColor;
            sky.bottom = line.endColor;
        }
    }
}
