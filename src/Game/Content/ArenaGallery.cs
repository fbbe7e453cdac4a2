// The developer scene "arenas": one arena template (1–31) copied and switched on the way the fight set-up does
// it, under its sky from the arena table, with stand-ins for the cloud and sun decorations, the shared ring-out
// zones, and two start markers where the fighters stand. The camera frames the start as a fight does.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Content;

public static class ArenaGallery
{
    public const string SceneName = "arenas";
    /// Where the camera looks from. Units: world units.
    public static readonly Vector2 CameraAt = new(0, 4);
    public const float CameraSize = 11.69f;

    static readonly Color BlueMarker = new(0, 1, 1, 0.55f), RedMarker = new(1, 1, 0, 0.55f);
    static readonly Color SunColour = new(1f, 0.88f, 0.4f), CloudColour = new(1, 1, 1, 0.85f);

    /// The scene showing template `template`, Map1 … Map31.
    public static SceneDefinition Scene(int template)
    {
        var entry = ArenaTable.ForTemplate(template);
        return new SceneDefinition(SceneName, s => Build(s, entry));
    }

    static void Build(Scene s, ArenaEntry entry)
    {
        var cam = s.Create(ObjectNames.MainCamera).At(CameraAt.X, CameraAt.Y);
        cam.tag = Tags.MainCamera;
        cam.AddComponent<Camera>().orthographicSize = CameraSize;
        var sky = cam.AddComponent<Backdrop>();
        sky.top = entry.BackdropStart;
        sky.bottom = entry.BackdropEnd;

        if (entry.Clouds) Clouds(s);
        if (entry.Sun) Sun(s, entry.SunMoved);

        var zones = ArenaBoundary.Build(s);
        zones[2].transform.Translate(entry.ThirdBoundaryShift);
        if (entry.BoundariesOff)
            foreach (var z in zones) z.SetActive(false);

        var template = entry.Build(s);
        s.Create("Arena copier").AddComponent<Copier>().Template = template;

        Marker(s, "Start blue", -Arenas.StartX, BlueMarker);
        Marker(s, "Start red", Arenas.StartX, RedMarker);

        var title = s.Create("Title").At(CameraAt.X, CameraAt.Y + CameraSize - 1.2f);
        var text = title.AddComponent<TextMesh>();
        text.text = $"{Arenas.Title(entry.Template)}  (index {entry.Index})";
        text.characterSize = 0.7f;
        text.color = Color.white;
    }

    /// Copies the template and switches the copy on, as the fight set-up does.
    sealed class Copier : Component
    {
        public GameObject? Template;

        protected override void Awake()
        {
            if (Template is null) return;
            var copy = Instantiate(Template);
            // The landmark's parallax measures from this camera, which stands elsewhere than the fight's.
            foreach (var far in copy.GetComponentsInChildren<Limbclash.Fighters.Parralax>(includeInactive: true)) far.ActualCamPos = CameraAt;
            copy.SetActive(true);
        }
    }

    static void Marker(Scene s, string name, float x, Color colour)
    {
        var go = s.Create(name).At(x, Arenas.GroundTop);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite("start marker",
            new SpritePart(new CapsuleShape(new Vector2(-0.45f, 0.2f), new Vector2(0, 1.5f), 0.13f), Color.white),
            new SpritePart(new CapsuleShape(new Vector2(0.45f, 0.2f), new Vector2(0, 1.5f), 0.13f), Color.white),
            new SpritePart(new CapsuleShape(new Vector2(0, 1.5f), new Vector2(0, 2.7f), 0.16f), Color.white),
            new SpritePart(new CircleShape(0.42f, new Vector2(0, 3.15f)), Color.white));
        r.color = colour;
        r.sortingLayer = SortingLayers.Fighters;
    }

    static void Sun(Scene s, bool moved)
    {
        var at = new Vector2(13, 12);
        // A fixed stand-in for the random move, so gallery pictures stay the same from run to run.
        if (moved) at += new Vector2(-3, -1.5f);
        var go = s.Create("Soleil").At(at.X, at.Y);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite("sun", new SpritePart(new CircleShape(2.2f), SunColour.WithAlpha(0.25f)), new SpritePart(new CircleShape(1.6f), SunColour));
        r.sortingLayer = SortingLayers.Decoration;
    }

    static void Clouds(Scene s)
    {
        Vector2[] at = { new(-14, 11), new(-2, 13), new(9, 9.5f) };
        foreach (var p in at)
        {
            var go = s.Create("Nuage").At(p.X, p.Y);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = new Sprite("cloud",
                new SpritePart(new CircleShape(1.1f, new Vector2(-1.3f, 0)), Color.white),
                new SpritePart(new CircleShape(1.5f, new Vector2(0, 0.4f)), Color.white),
                new SpritePart(new CircleShape(1.0f, new Vector2(1.4f, 0)), Color.white),
                new SpritePart(new BoxShape(new Vector2(3.6f, 1.2f), 0.6f, new Vector2(0, -0.4f)), Color.white));
            r.color = CloudColour;
            r.sortingLayer = SortingLayers.Decoration;
        }
    }
}
