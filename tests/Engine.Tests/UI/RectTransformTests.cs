/*
 * Checks where a rectangle ends up on the screen from its anchors, pivot, anchored position and
 * size, with y counted upwards from the bottom left. Place builds one rectangle, either in the
 * scene or under a parent, and Screen supplies a runtime whose input frame carries the screen
 * size. The tests then read the result back as a rectangle, corners, a pivot position or a local
 * point, and also go the other way by setting the position.
 */
using System.Numerics;

namespace Limbclash.Engine.Tests.UI;

public class RectTransformTests
{
    static RectTransform Place(GameRuntime rt, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 size, RectTransform? parent = null)
    {
        var go = new GameObject("rect");
        if (parent != null) go.Under(parent.gameObject);
        else rt.scenes.activeScene!.Add(go);
        var r = go.AddComponent<RectTransform>();
        (r.anchorMin, r.anchorMax, r.pivot, r.anchoredPosition, r.sizeDelta) = (anchorMin, anchorMax, pivot, anchored, size);
        return r;
    }

    /// <summary>
    /// The screen size comes in with BeginFrame, so it has to be called before a rectangle is read;
    /// no step is needed.
    /// </summary>
    static GameRuntime Screen(int w = 1280, int h = 720)
    {
        var rt = TestGame.Start(_ => { });
        rt.input.BeginFrame(w, h);
        return rt;
    }

    /// <summary>
    /// For the stick, the anchor is the corner 1280,0 and the offset puts the pivot at 1240,40;
    /// taking off pivot times size, 200 and 0, gives 1040,40. When the anchors are apart, sizeDelta
    /// is added to the span between them: 1280-20 = 1260.
    /// </summary>
    [Theory]
    //          anchorMin  anchorMax   pivot     anchored    sizeDelta       expected x, y, w, h
    [InlineData(.5f, .5f, .5f, .5f, .5f, .5f, 0f, 0f, 100f, 100f, 590f, 310f, 100f, 100f)]   // centred
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -40f, 40f, 200f, 200f, 1040f, 40f, 200f, 200f)]     // a stick's background, bottom-right
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 10f, -10f, 50f, 30f, 10f, 680f, 50f, 30f)]          // top-left corner
    [InlineData(0f, 0f, 1f, 1f, .5f, .5f, 0f, 0f, -20f, -20f, 10f, 10f, 1260f, 700f)]       // stretched with a margin
    [InlineData(0f, 1f, 1f, 1f, .5f, 1f, 0f, 0f, 0f, 80f, 0f, 640f, 1280f, 80f)]            // a bar along the top
    public void Anchors_pivot_and_size_place_the_rectangle_on_the_screen(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY,
        float sizeX, float sizeY, float x, float y, float w, float h)
    {
        var r = Place(Screen(), new(minX, minY), new(maxX, maxY), new(pivotX, pivotY), new(posX, posY), new(sizeX, sizeY));
        Assert.Equal(new Rect(x, y, w, h), r.ScreenRect);
        Assert.Equal(new Vector3(x + pivotX * w, y + pivotY * h, 0), r.position);
    }

    [Fact]
    public void A_bottom_right_stick_follows_the_screen_size_and_reports_corners_BL_TL_TR_BR()
    {
        var rt = Screen();
        var background = Place(rt, new(1, 0), new(1, 0), new(1, 0), new(-40, 40), new(200, 200));
        // The knob hangs from the middle of the background, 1140,140. Adding 20,-10 puts its
        // centre at 1160,130, and half its size less gives the corner 1120,90.
        var knob = Place(rt, new(.5f, .5f), new(.5f, .5f), new(.5f, .5f), new(20, -10), new(80, 80), background);

        var corners = new Vector3[4];
        background.GetWorldCorners(corners);
        Assert.Equal(new Vector3[] { new(1040, 40, 0), new(1040, 240, 0), new(1240, 240, 0), new(1240, 40, 0) }, corners);
        Assert.Equal(new Rect(1120, 90, 80, 80), knob.ScreenRect);
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(background, new(1200, 100), null, out var local));
        Assert.Equal(new Vector2(-40, 60), local);   // from the pivot, the bottom-right corner

        // Only the screen size changes, and both rectangles must follow at once: the background's
        // left edge becomes 800-40-200 = 560, and the knob moves left by the same 480.
        rt.input.BeginFrame(800, 600);
        background.GetWorldCorners(corners);
        Assert.Equal(new Vector3(560, 40, 0), corners[0]);
        Assert.Equal(new Rect(640, 90, 80, 80), knob.ScreenRect);
    }

    [Theory]
    [InlineData(.5f, .5f, .5f, .5f, .5f, .5f)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f, 1f, .25f, .75f)]
    public void Setting_the_position_puts_the_pivot_there_in_a_parent_rectangle(float minX, float minY, float maxX, float maxY, float pivotX, float pivotY)
    {
        var rt = Screen();
        var parent = Place(rt, new(1, 0), new(1, 0), new(1, 0), new(-40, 40), new(200, 200));
        // The offset 7,9 is just a starting place that the setter must replace. In the stretched
        // case the size is the parent's plus sizeDelta, 260 by 240.
        var r = Place(rt, new(minX, minY), new(maxX, maxY), new(pivotX, pivotY), new(7, 9), new(60, 40), parent);

        r.position = new Vector3(1100, 150, 0);
        var rect = r.ScreenRect;
        Assert.Equal(new Vector3(1100, 150, 0), r.position);
        // Works the pivot out again from the rectangle, so a getter that merely returned the
        // stored value wouldn't pass.
        Assert.Equal(new Vector2(1100, 150), new Vector2(rect.x + pivotX * rect.width, rect.y + pivotY * rect.height));
        // In the second case the pivot is the bottom-right corner, so this also requires points on
        // the edge to count as inside.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(r, new(1100, 150)));
    }
}
