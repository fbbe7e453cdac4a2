// The camera mapping every world draw and every pointer position goes through.
using System.Numerics;

namespace Limbclash.Engine.Tests.Rendering;

public class ViewTransformTests
{
    static readonly ViewTransform View = new(new Vector2(2f, -1f), 5f, 1280, 720);

    [Fact]
    public void Centre_maps_to_the_viewport_middle_and_world_up_is_screen_up()
    {
        Assert.Equal(72f, View.PixelsPerUnit);
        Assert.Equal(new Vector2(640, 360), View.WorldToScreen(new Vector2(2f, -1f)));
        // One unit up and right: right and up on screen, where y shrinks.
        Assert.Equal(new Vector2(712, 288), View.WorldToScreen(new Vector2(3f, 0f)));
        // The top edge of the view is half the height above the centre.
        Assert.Equal(0f, View.WorldToScreen(new Vector2(2f, 4f)).Y, 3);
        Assert.Equal(new Vector2(2f - 5f * 1280 / 720, -6f), View.WorldMin);
        Assert.Equal(new Vector2(-6.888889f, 4f), View.ScreenToWorld(Vector2.Zero), new Vector2Comparer(1e-4f));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-7.5f, 3.25f)]
    [InlineData(123.4f, -56.7f)]
    public void World_to_screen_and_back_is_the_identity(float x, float y)
    {
        var world = new Vector2(x, y);
        var back = View.ScreenToWorld(View.WorldToScreen(world));
        Assert.Equal(world, back, new Vector2Comparer(1e-3f));
        Assert.Equal(View.WorldToScreen(world), Vector2.Transform(world, View.WorldToScreenMatrix), new Vector2Comparer(1e-3f));
    }

    [Fact]
    public void Another_viewport_keeps_the_framing_and_a_zero_one_still_maps()
    {
        var small = View.WithViewport(320, 180);
        Assert.Equal(18f, small.PixelsPerUnit);
        Assert.Equal(new Vector2(160, 90), small.WorldToScreen(View.Center));

        var minimised = new ViewTransform(Vector2.Zero, 5f, 0, 0);
        Assert.Equal((1, 1), (minimised.ViewportWidth, minimised.ViewportHeight));
        Assert.True(float.IsFinite(minimised.ScreenToWorld(Vector2.Zero).X));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_size_that_is_not_positive_is_refused(float size)
    {
#if DEBUG
        Assert.Throws<ArgumentException>(() => new ViewTransform(Vector2.Zero, size, 100, 100));
#else
        Assert.Equal(1f, new ViewTransform(Vector2.Zero, size, 100, 100).OrthographicSize);
#endif
    }
}

sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance;
    public int GetHashCode(Vector2 v) => 0;
}
