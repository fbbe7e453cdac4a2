// The survival displays, under the fight camera and hidden until a survival run starts: player one's bar, which
// also holds the score (shown live at the top, the best score under it), player two's bar for two-player survival,
// and what the end of a run shows: the final score, the best score, "Watch Video" and "Replay Survival".
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Weapons;

namespace Limbclash.Content;

public static class SurvivalHud
{
    public sealed record Parts(GameObject Root, barre Blue, barre Red, GameObject RedHolder, GameObject WatchVideo, GameObject Replay);

    public const string RootName = "Survie", ScoreName = "Score Survie", HighScoreName = "Meilleur Score";

    /// On-screen places as fractions of the view's half extents.
    static readonly Vector2 ScoreAt = new(0, 0.86f), HighScoreAt = new(0, 0.7f);
    static readonly Vector2 FinalScoreAt = new(0, 0.3f), BestFinalScoreAt = new(0, 0.12f);
    static readonly Vector2 WatchVideoAt = new(-0.2f, -0.2f), ReplayAt = new(0.2f, -0.2f);
    static readonly Vector2 ButtonSize = new(7.5f, 2f);
    static readonly Color WatchColour = new(0.95f, 0.6f, 0.15f), ReplayColour = new(0.25f, 0.6f, 0.9f);
    /// The plates behind the live score and the best score. Units: world units at the HUD's reference size.
    static readonly Vector2 ScorePlate = new(5.0f, 2.0f), BestPlate = new(9.4f, 1.5f);
    static readonly Color HudPlate = new(0.06f, 0.06f, 0.08f, 0.35f);
    static readonly Color Plate = new(0.06f, 0.06f, 0.08f, 0.7f), EndPanelColour = new(0.06f, 0.06f, 0.08f, 0.72f);

    public static Parts Build(GameObject camera)
    {
        var root = new GameObject(RootName).Under(camera);

        // The live scores float over the course: a faint plate keeps the white figures readable over its pale
        // platforms.
        var score = Text(root, ScoreName, ScoreAt, "0", 2.2f, ScorePlate, HudPlate, keepToEdge: true);
        var best = Text(root, HighScoreName, HighScoreAt, barre.BestScoreLabel + "0", 1.3f, BestPlate, HudPlate, keepToEdge: true);
        Text(root, ObjectNames.FinalScore, FinalScoreAt, "", 2.4f);
        Text(root, ObjectNames.BestFinalScore, BestFinalScoreAt, "", 1.6f);

        var blue = Bar(root, red: false);
        blue.SurvivalModeOff = false;
        blue.score = score;
        blue.highScore = best;
        var red = Bar(root, red: true);
        // Player two's bar ends the run too, with player one's score.
        red.SurvivalModeOff = true;
        red.AutreJoueurVie = blue;
        blue.AutreJoueurVie = red;
        var redHolder = red.transform.parent!.parent!.gameObject;

        var watch = Button(root, ObjectNames.WatchVideo, "survival.watch", WatchVideoAt, WatchColour);
        var replay = Button(root, ObjectNames.ReplaySurvival, "survival.replay", ReplayAt, ReplayColour);
        EndPanel(replay);
        root.SetActive(false);
        return new Parts(root, blue, red, redHolder, watch, replay);
    }

    /// A dark panel behind the final scores and the buttons, so they read on any sky. It hangs under "Replay
    /// Survival", which every end of a run shows and a second chance hides.
    static void EndPanel(GameObject replay)
    {
        var panel = new GameObject("End panel").Under(replay);
        var size = new Vector2(20f, 9.5f);
        // From the button's place to the middle of the final scores and buttons. Units: world units at the
        // reference camera size.
        var half = new Vector2(WeaponsTuning.HudReferenceSize * 16f / 9f, WeaponsTuning.HudReferenceSize);
        var centre = new Vector2(0, (FinalScoreAt.Y + WatchVideoAt.Y) / 2 * half.Y);
        var at = centre - ReplayAt * half;
        panel.At(at.X, at.Y);
        Draw(panel, Sprite.Of("end panel", new BoxShape(size, 0.8f)), EndPanelColour, 1);
    }

    static GameObject Anchored(GameObject parent, string name, Vector2 viewPoint, bool keepToEdge = false)
    {
        var go = new GameObject(name).Under(parent);
        var anchor = go.AddComponent<ViewAnchor>();
        anchor.viewPoint = viewPoint;
        anchor.referenceSize = WeaponsTuning.HudReferenceSize;
        anchor.referenceAspect = ViewAnchor.WideAspect;
        anchor.keepToEdge = keepToEdge;
        return go;
    }

    static TextMesh Text(GameObject parent, string name, Vector2 at, string text, float height, Vector2? plate = null, Color? plateColour = null, bool keepToEdge = false)
    {
        var go = Anchored(parent, name, at, keepToEdge);
        if (plate is { } size)
        {
            var back = go.AddComponent<SpriteRenderer>();
            back.sprite = Sprite.Of(name + " plate", new BoxShape(size, 0.4f));
            back.color = plateColour ?? Plate;
            back.sortingLayer = SortingLayers.UI;
        }
        var mesh = go.AddComponent<TextMesh>();
        mesh.text = text;
        mesh.characterSize = height;
        mesh.color = Color.white;
        mesh.sortingOrder = 5;
        return mesh;
    }

    /// A health bar like the duel's: a track with the bar in the side's colour and a flash that shows for a
    /// moment after every change.
    static barre Bar(GameObject parent, bool red)
    {
        var holder = Anchored(parent, red ? "Vie Survie 2" : "Vie Survie",
            new Vector2(red ? -WeaponsTuning.BarViewPoint.X : WeaponsTuning.BarViewPoint.X, WeaponsTuning.BarViewPoint.Y), keepToEdge: true);
        var flash = new GameObject(red ? "Flash Survie 2" : "Flash Survie").Under(holder);
        var flashSprite = Draw(flash, Sprite.Of("bar flash", new BoxShape(new Vector2(WeaponsTuning.BarLength + 0.3f, WeaponsTuning.BarHeight + 0.3f), 0.2f)),
            WeaponsTuning.BarFlash, 0);
        var track = new GameObject(red ? "Cadre Survie 2" : "Cadre Survie").Under(holder);
        track.transform.localScale = new Vector3(red ? -WeaponsTuning.BarLength : WeaponsTuning.BarLength, WeaponsTuning.BarHeight, 1);
        Draw(track, Sprite.Of("bar track", new BoxShape(Vector2.One, 0.1f)), WeaponsTuning.BarTrack, 1);
        var bar = new GameObject(red ? "Barre Survie 2" : "Barre Survie").Under(track);
        Draw(bar, Sprite.Of("bar", new BoxShape(new Vector2(1, 0.8f), 0.08f)), WeaponController.SideColour(!red), 2);
        var b = bar.AddComponent<barre>();
        b.Hp = 1;
        b.playerOne = red;
        b.TexteRouge = flashSprite;
        return b;
    }

    /// A tap target of the end of a run: a sprite with a collider on the buttons' layer, hidden until shown. Its
    /// words are the table's `key`, in the interface's language.
    static GameObject Button(GameObject parent, string name, string key, Vector2 at, Color colour)
    {
        var go = Anchored(parent, name, at);
        go.layer = FightLayers.Buttons;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = ButtonSize;
        box.isTrigger = true;
        Sprite Look(string language) => new(name + " button " + language,
            new SpritePart(new BoxShape(ButtonSize + new Vector2(0.2f, 0.2f), 0.6f), Color.white),
            new SpritePart(new BoxShape(ButtonSize, 0.5f), colour),
            new SpritePart(new TextShape(LocalizedSprites.Text(key, language), 0.8f, default, ButtonSize.X - 0.8f), Color.white));
        LocalizedSprites.Follow(Draw(go, Look(Menus.LocalizationManager.chinese), Color.white, 20), Look);
        go.SetActive(false);
        return go;
    }

    static SpriteRenderer Draw(GameObject go, Sprite sprite, Color colour, int order) => HudSprites.Draw(go, sprite, colour, order);
}
