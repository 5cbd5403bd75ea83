/*
 * Checks where UI rectangles land on the screen and in which order elements are drawn. A canvas
 * scaler turns the screen size into one scale factor against a 720 by 1280 reference, and anchors,
 * offsets, pivots and parent scale then give each ScreenRect in pixels with y up. Rectangles are
 * read straight after a change, while the draw list is read after a step or a Refresh. AssertRect
 * compares all rectangles with a small tolerance.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class LayoutTests
{
    /// <summary>
    /// Match 0 follows the width and 1 the height: 1080 / 720 = 1.5 and 2400 / 1280 = 1.875. On the
    /// turned screen the two ratios, 1.7778 and 0.5625, multiply to 1, so halfway between them the
    /// scale is exactly 1.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 0f, 1f)]
    [InlineData(720, 1280, 1f, 1f)]
    [InlineData(1080, 2400, 0f, 1.5f)]
    [InlineData(1080, 2400, 1f, 1.875f)]
    // Log-space blend: the geometric mean of 1.5 and 1.875, not their average 1.6875.
    [InlineData(1080, 2400, 0.5f, 1.677051f)]
    [InlineData(1280, 720, 0f, 1.777778f)]
    [InlineData(1280, 720, 1f, 0.5625f)]
    [InlineData(1280, 720, 0.5f, 1f)]
    public void ScaleFactorFollowsWidthOrHeightInLogSpace(int width, int height, float match, float expected)
    {
        using var ui = new UiFixture(width, height, match);
        Assert.Equal(expected, ui.Canvas.ScaleFactor, 4);
    }

    /// <summary>
    /// Take topLeft at 1080 by 2400 with match 0: the scale is 1.5, so the inset of 20 becomes 30
    /// and the size 300 by 150, and the lower edge lies at 2400 - 30 - 150 = 2220.
    /// </summary>
    public static TheoryData<int, int, float, string, float, float, float, float> Placements => new()
    {
        // screen, match, element: expected screen rectangle in pixels (x, y, width, height), y up
        { 720, 1280, 0f, "topLeft", 20, 1160, 200, 100 },
        { 720, 1280, 0f, "stretchInset", 10, 10, 700, 1260 },
        { 720, 1280, 0f, "centre", 310, 590, 100, 100 },
        { 720, 1280, 0f, "bottomBar", 0, 0, 720, 120 },
        { 1080, 2400, 0f, "topLeft", 30, 2220, 300, 150 },
        { 1080, 2400, 0f, "stretchInset", 15, 15, 1050, 2370 },
        { 1080, 2400, 0f, "centre", 465, 1125, 150, 150 },
        { 1080, 2400, 0f, "bottomBar", 0, 0, 1080, 180 },
        { 1080, 2400, 1f, "topLeft", 37.5f, 2175, 375, 187.5f },
        { 1080, 2400, 1f, "stretchInset", 18.75f, 18.75f, 1042.5f, 2362.5f },
        { 1080, 2400, 1f, "centre", 446.25f, 1106.25f, 187.5f, 187.5f },
        { 1080, 2400, 1f, "bottomBar", 0, 0, 1080, 225 },
        { 1280, 720, 0f, "topLeft", 35.5556f, 506.6667f, 355.5556f, 177.7778f },
        { 1280, 720, 0f, "centre", 551.1111f, 271.1111f, 177.7778f, 177.7778f },
        { 1280, 720, 1f, "topLeft", 11.25f, 652.5f, 112.5f, 56.25f },
        { 1280, 720, 1f, "stretchInset", 5.625f, 5.625f, 1268.75f, 708.75f },
        { 1280, 720, 1f, "centre", 611.875f, 331.875f, 56.25f, 56.25f },
        { 1280, 720, 1f, "bottomBar", 0, 0, 1280, 67.5f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchorsAndReferenceScalingPlaceRectangles(int width, int height, float match, string element, float x, float y, float w, float h)
    {
        using var ui = new UiFixture(width, height, match);
        // Any name without an arm of its own gets the bottom bar, so a new element in the table
        // needs a new arm here.
        var rect = element switch
        {
            "topLeft" => ui.Rect(element, null, new Vec2(0, 1), new Vec2(200, 100), new Vec2(20, -20)),
            "stretchInset" => ui.Stretched(element, null, 10),
            "centre" => ui.Rect(element, null, new Vec2(0.5f, 0.5f), new Vec2(100, 100)),
            _ => BottomBar(ui),
        };

        AssertRect(new Rect(x, y, w, h), rect.ScreenRect);
    }

    /// <summary>
    /// The anchors span the parent's whole width, so a SizeDelta of 0 across means exactly that
    /// width. The pivot on the lower edge makes the 120 units grow upward from the bottom.
    /// </summary>
    static RectTransform BottomBar(UiFixture ui)
    {
        var bar = ui.Engine.Create("bottomBar", ui.Root).AddComponent<RectTransform>();
        bar.AnchorMin = new Vec2(0, 0);
        bar.AnchorMax = new Vec2(1, 0);
        bar.Pivot = new Vec2(0.5f, 0);
        bar.SizeDelta = new Vec2(0, 120);
        return bar;
    }

    [Fact]
    public void ChildrenLayOutInTheirParentAndFollowItsScaleAboutThePivot()
    {
        using var ui = new UiFixture();
        var panel = ui.Rect("panel", null, new Vec2(0.5f, 0.5f), new Vec2(400, 200));
        var corner = ui.Rect("corner", panel.SceneObject, new Vec2(1, 1), new Vec2(40, 40), new Vec2(-10, -10), pivot: new Vec2(1, 1));
        // The panel covers 160 to 560 across and 540 to 740 up. The corner's upper right point is
        // 10 inside that, at (550, 730), and its 40 by 40 size puts the lower left at (510, 690).
        AssertRect(new Rect(510, 690, 40, 40), corner.ScreenRect);

        panel.Scale = new Vec2(0.5f, 0.5f);
        // The panel shrinks about its centre (360, 640); the corner keeps its place inside it at half size.
        AssertRect(new Rect(435, 665, 20, 20), corner.ScreenRect);
        Assert.Equal(new Vec2(0.5f, 0.5f), corner.ScreenScale);
    }

    [Fact]
    public void RectanglesAreRecomputedWhenAnyInputChanges()
    {
        using var ui = new UiFixture();
        var panel = ui.Rect("panel", null, new Vec2(0, 0), new Vec2(100, 100), pivot: Vec2.zero);
        var child = ui.Stretched("child", panel.SceneObject);
        // No step is run between a change and the next read in this test, so ScreenRect itself has
        // to notice that an ancestor, the screen or the scaler has changed.
        AssertRect(new Rect(0, 0, 100, 100), child.ScreenRect);

        panel.AnchoredPosition = new Vec2(50, 60);
        AssertRect(new Rect(50, 60, 100, 100), child.ScreenRect);

        panel.SizeDelta = new Vec2(300, 10);
        AssertRect(new Rect(50, 60, 300, 10), child.ScreenRect);

        // Twice the reference width doubles the scale, and with it both the position and the size.
        ui.Host.SetScreen(1440, 2560);
        AssertRect(new Rect(100, 120, 600, 20), child.ScreenRect);

        ui.Scaler.MatchWidthOrHeight = 1;
        // Now the height decides, and 1280 gives scale 1; following the width of 1440 would still
        // give 2.
        ui.Host.SetScreen(1440, 1280);
        AssertRect(new Rect(50, 60, 300, 10), child.ScreenRect);

        var other = ui.Rect("other", null, new Vec2(1, 1), new Vec2(20, 20), pivot: Vec2.one);
        // Without keeping its pose, the stretched child fills its new parent, a 20 by 20 square in
        // the upper right corner of the 1440 by 1280 screen.
        child.SceneObject.SetParent(other.SceneObject, keepWorldPose: false);
        AssertRect(new Rect(1420, 1260, 20, 20), child.ScreenRect);
    }

    [Fact]
    public void OffsetsMoveOneCornerAndKeepTheOther()
    {
        using var ui = new UiFixture();
        var banner = ui.Stretched("banner", null);
        // OffsetMax is measured from the upper right anchor, so the top edge drops to 1280 - 1080
        // = 200 while the bottom stays at 0.
        banner.OffsetMax = new Vec2(0, -1080);
        AssertRect(new Rect(0, 0, 720, 200), banner.ScreenRect);
        banner.OffsetMin = new Vec2(20, 10);
        // Raising the lower left corner takes 20 off the width and 10 off the height, because the
        // upper right corner stays where it was.
        AssertRect(new Rect(20, 10, 700, 190), banner.ScreenRect);
        Assert.Equal(new Vec2(20, 10), banner.OffsetMin);
        Assert.Equal(new Vec2(0, -1080), banner.OffsetMax);
    }

    [Fact]
    public void ChildrenAreDrawnAfterTheirParentInSiblingOrder()
    {
        using var ui = new UiFixture();
        var back = ui.Image("back", null, new Vec2(0.5f, 0.5f), new Vec2(10, 10));
        var a = ui.Image("a", back.SceneObject, new Vec2(0.5f, 0.5f), new Vec2(10, 10));
        var a1 = ui.Image("a1", a.SceneObject, new Vec2(0.5f, 0.5f), new Vec2(10, 10));
        var b = ui.Image("b", back.SceneObject, new Vec2(0.5f, 0.5f), new Vec2(10, 10));
        var hidden = ui.Image("hidden", back.SceneObject, new Vec2(0.5f, 0.5f), new Vec2(10, 10));
        hidden.SceneObject.SetActive(false);
        var front = ui.Image("front", null, new Vec2(0.5f, 0.5f), new Vec2(10, 10));

        ui.Host.Step();
        // The walk goes depth first: a1 comes before its parent's sibling b, and the inactive
        // element is left out.
        Assert.Equal(new[] { "back", "a", "a1", "b", "front" }, Names(ui.Ui.DrawList));

        b.SceneObject.SetAsFirstSibling();
        ui.Host.Step();
        Assert.Equal(new[] { "back", "b", "a", "a1", "front" }, Names(ui.Ui.DrawList));
    }

    [Fact]
    public void CanvasesAreDrawnBySortOrder()
    {
        using var ui = new UiFixture();
        ui.Image("low", null, new Vec2(0.5f, 0.5f), new Vec2(10, 10));
        var popup = ui.Engine.Create("Popup").AddComponent<Canvas>(c => c.SortOrder = 5);
        ui.Image("high", popup.SceneObject, new Vec2(0.5f, 0.5f), new Vec2(10, 10));
        // The popup was made later and sorted above the default canvas until this line. At 10
        // against 5 the first canvas is drawn last, and so on top.
        ui.Canvas.SortOrder = 10;
        ui.Host.Step();
        Assert.Equal(new[] { "high", "low" }, Names(ui.Ui.DrawList));
    }

    [Fact]
    public void CanvasGroupAlphaMultipliesDownTheTree()
    {
        using var ui = new UiFixture();
        var panel = ui.Image("panel", null, new Vec2(0.5f, 0.5f), new Vec2(10, 10));
        panel.SceneObject.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        var inner = ui.Image("inner", panel.SceneObject, new Vec2(0.5f, 0.5f), new Vec2(10, 10));
        inner.SceneObject.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        inner.Color = new Rgba(1, 0, 0, 0.8f);
        ui.Ui.Refresh();
        Assert.Equal(0.5f, panel.DrawColor.a, 5);
        // The element's own alpha is multiplied by both groups: 0.8 * 0.5 * 0.5 = 0.2. Red stays
        // at 1, so alpha is not multiplied into the colour.
        Assert.Equal(0.2f, inner.DrawColor.a, 5);
        Assert.Equal(1f, inner.DrawColor.r);
    }

    static string[] Names(IReadOnlyList<UiElement> list) => list.Select(e => e.SceneObject.Name).ToArray();

    internal static void AssertRect(Rect expected, Rect actual)
    {
        // A hundredth of a pixel covers the table's values, which are rounded to four decimals,
        // and float error in the scaling. A NaN on either side fails the check, since its
        // comparisons are false.
        const float tolerance = 0.01f;
        Assert.True(
            MathF.Abs(expected.x - actual.x) < tolerance && MathF.Abs(expected.y - actual.y) < tolerance
            && MathF.Abs(expected.width - actual.width) < tolerance && MathF.Abs(expected.height - actual.height) < tolerance,
            $"expected {expected}, got {actual}");
    }
}
