// The two tones of an arena's platforms: the body and its lighter top lip.
using Limbclash.Engine;

namespace Limbclash.Content;

public sealed record ArenaPalette(Color Body, Color Lip)
{
    /// Walls: a darker body, and the platforms' body for their lip, so a wall never looks like a walkway.
    public ArenaPalette ForWalls => new(Body.Scaled(0.78f), Body);

    public static ArenaPalette Of(float r, float g, float b, float lr, float lg, float lb) => new(new(r, g, b), new(lr, lg, lb));

    // The arenas' shared palettes; an arena may also make its own.
    public static readonly ArenaPalette Grass = Of(0.42f, 0.3f, 0.2f, 0.45f, 0.72f, 0.32f);
    public static readonly ArenaPalette Meadow = Of(0.36f, 0.27f, 0.18f, 0.55f, 0.8f, 0.3f);
    public static readonly ArenaPalette Moss = Of(0.24f, 0.26f, 0.24f, 0.55f, 0.75f, 0.42f);
    public static readonly ArenaPalette Dusk = Of(0.33f, 0.21f, 0.2f, 0.6f, 0.4f, 0.34f);
    public static readonly ArenaPalette Sand = Of(0.47f, 0.33f, 0.26f, 0.82f, 0.62f, 0.46f);
    public static readonly ArenaPalette Slate = Of(0.24f, 0.27f, 0.4f, 0.52f, 0.58f, 0.78f);
    public static readonly ArenaPalette Violet = Of(0.3f, 0.2f, 0.45f, 0.7f, 0.52f, 0.86f);
    public static readonly ArenaPalette Sunset = Of(0.3f, 0.1f, 0.24f, 0.95f, 0.52f, 0.45f);
    public static readonly ArenaPalette Metal = Of(0.22f, 0.23f, 0.27f, 0.86f, 0.62f, 0.2f);
    public static readonly ArenaPalette Lilac = Of(0.3f, 0.28f, 0.45f, 0.85f, 0.82f, 0.95f);
    public static readonly ArenaPalette Ochre = Of(0.27f, 0.21f, 0.16f, 0.9f, 0.74f, 0.32f);
    public static readonly ArenaPalette Cave = Of(0.25f, 0.17f, 0.2f, 0.52f, 0.37f, 0.39f);
    public static readonly ArenaPalette Steel = Of(0.25f, 0.25f, 0.4f, 0.7f, 0.6f, 0.8f);
    public static readonly ArenaPalette Canvas = Of(0.28f, 0.28f, 0.33f, 0.86f, 0.86f, 0.9f);
    public static readonly ArenaPalette Teal = Of(0.2f, 0.25f, 0.35f, 0.3f, 0.84f, 0.74f);
    public static readonly ArenaPalette Dawn = Of(0.3f, 0.25f, 0.5f, 0.85f, 0.85f, 0.92f);
    public static readonly ArenaPalette Neon = Of(0.12f, 0.1f, 0.2f, 0.2f, 0.95f, 0.95f);
    public static readonly ArenaPalette Cloud = Of(0.55f, 0.58f, 0.68f, 0.92f, 0.94f, 0.98f);
    public static readonly ArenaPalette Basalt = Of(0.2f, 0.15f, 0.17f, 0.66f, 0.45f, 0.4f);
    /// Bouncy surfaces look the same in every arena, so a player knows them at a glance.
    public static readonly ArenaPalette Bouncy = Of(0.86f, 0.28f, 0.58f, 1f, 0.62f, 0.82f);
    /// The visible ring-out floor of the molten pit.
    public static readonly ArenaPalette Molten = Of(0.88f, 0.3f, 0.06f, 1f, 0.72f, 0.22f);
}
