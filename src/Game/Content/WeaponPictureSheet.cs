// A developer scene, "weapon-pictures": the menu's 32 weapon pictures of both sides in a numbered grid, to look
// at them together (`screenshot --scene weapon-pictures`).
using Limbclash.Engine;

namespace Limbclash.Content;

/// <summary>
/// Building the scene places everything in one pass: a camera, then for each roster index a blue
/// and a red picture side by side, with a label above them giving the index and the weapon.
/// </summary>
public static class WeaponPictureSheet
{
    public const string Name = "weapon-pictures";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    public static void Build(Scene s)
    {
        var cam = s.Create(ObjectNames.MainCamera);
        cam.tag = Tags.MainCamera;
        cam.AddComponent<Camera>().orthographicSize = 5f;
        for (int i = 0; i <= 31; i++)
        {
            // Eight columns by four rows: index 13 is column 5, row 1, so its cell is at (3.3,
            // 0.85). The bottom row's pictures sit at y = -4.8, near the camera's half height of
            // 5, so another row would not fit.
            float x = -7.7f + (i % 8) * 2.2f, y = 3.3f - (i / 8) * 2.45f;
            foreach (bool red in new[] { false, true })
            {
                var go = s.Create($"Picture {i}{(red ? " red" : "")}").At(x + (red ? 0.6f : -0.3f), y - 0.75f);
                var r = go.AddComponent<SpriteRenderer>();
                r.sprite = MenuWeaponArt.Picture(i, red);
                // Red pictures made by WeaponPictures are stored mirrored back, so this flip shows
                // them as red holds them.
                r.flipX = red;
                r.sortingLayer = SortingLayers.UI;
            }
            var label = s.Create($"Label {i}").At(x, y + 0.75f);
            var t = label.AddComponent<TextMesh>();
            t.text = $"{i} {Limbclash.Weapons.WeaponRoster.Entries[i].Weapon}";
            t.characterSize = 0.3f;
            t.fontSize = 10;
        }
    }
}
