// The host layer's drawn pictures: the age-rating badges the age button shows, one per rating that has one.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Content;

public static class HostSprites
{
    /// Badge colours by rating. Units: years.
    static readonly (int age, Color colour)[] Badges =
    {
        (8, new Color(0.2f, 0.65f, 0.3f)),
        (12, new Color(0.2f, 0.45f, 0.85f)),
        (16, new Color(0.9f, 0.6f, 0.1f)),
        (18, new Color(0.85f, 0.2f, 0.2f)),
    };

    /// The badge for a rating, or null when there is none for it.
    public static Sprite? Age(int years)
    {
        foreach (var (age, colour) in Badges)
        {
            if (age != years) continue;
            return new Sprite($"age {age}",
                new SpritePart(new BoxShape(new Vector2(1.2f, 1.4f), 0.2f), Color.white),
                new SpritePart(new BoxShape(new Vector2(1.05f, 1.25f), 0.15f), colour),
                new SpritePart(new TextShape($"{age}+", 0.5f), Color.white));
        }
        return null;
    }
}
