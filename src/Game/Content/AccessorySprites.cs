// Every accessory's pictures, drawn once: for each side the fight's front and back sprites (over the body part and
// behind the fighter) and the menu's preview, which is both in one picture.
using System.Collections.Immutable;
using Limbclash.Engine;

namespace Limbclash.Content;

public static class AccessorySprites
{
    public sealed record Set(Sprite Front, Sprite Back, Sprite Preview);

    static readonly ImmutableArray<Set> blue = Draw(red: false), red = Draw(red: true);

    /// The pictures of accessory `num` (0–29) for a side.
    public static Set For(int num, bool isRed) => (isRed ? red : blue)[num];

    static ImmutableArray<Set> Draw(bool red)
    {
        var sets = ImmutableArray.CreateBuilder<Set>(Accessories.Count);
        foreach (var e in Accessories.Entries)
        {
            // A head is drawn looking away from its weapon hand, which is on −x for red; its accessory looks the
            // same way, and both turn together.
            var painter = new AccessoryPainter(mirror: !red, red ? Accessories.RedCloth : Accessories.BlueCloth);
            e.Draw(painter);
            string name = $"{e.Name} ({(red ? "red" : "blue")})";
            sets.Add(new Set(new Sprite(name, painter.Front), new Sprite(name + " back", painter.Back),
                             new Sprite(name + " preview", painter.Back.Concat(painter.Front).ToArray())));
        }
        return sets.MoveToImmutable();
    }
}
