/*
 * Checks which elements a raycast at a screen point returns and in what order. Each test builds a
 * few images on a fresh UiFixture, casts through HitNames and compares the names, topmost first.
 * The default 720 × 1280 screen has scale 1, so sizes in canvas units and points in pixels can be
 * compared directly.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class RaycastTests
{
    static readonly Vec2 Centre = new(360, 640);

    static string[] HitNames(UiFixture ui, Vec2 point)
    {
        // The null entry is stale content: unless RaycastAll empties the list before filling it,
        // reading the names throws.
        var results = new List<UiElement> { null! };
        ui.Events.RaycastAll(point, results);
        return results.Select(r => r.SceneObject.Name).ToArray();
    }

    [Fact]
    public void EveryTargetUnderThePointComesTopmostFirst()
    {
        using var ui = new UiFixture();
        var backdrop = ui.Image("backdrop", null, new Vec2(0.5f, 0.5f), new Vec2(720, 1280));
        var card = ui.Image("card", backdrop.SceneObject, new Vec2(0.5f, 0.5f), new Vec2(400, 400));
        ui.Image("label", card.SceneObject, new Vec2(0.5f, 0.5f), new Vec2(100, 50));
        ui.Image("elsewhere", null, new Vec2(0, 0), new Vec2(50, 50), new Vec2(30, 30));
        ui.Image("overlay", null, new Vec2(0.5f, 0.5f), new Vec2(300, 300));

        Assert.Equal(new[] { "overlay", "label", "card", "backdrop" }, HitNames(ui, Centre));
        // 180 right of the centre is inside the card (±200) but outside the overlay (±150) and the
        // label (±50).
        Assert.Equal(new[] { "card", "backdrop" }, HitNames(ui, new Vec2(360 + 180, 640)));
        Assert.Equal(new[] { "backdrop" }, HitNames(ui, new Vec2(700, 10)));
    }

    [Fact]
    public void NonTargetsHiddenObjectsAndGroupsThatLetRaysThroughDoNotBlock()
    {
        using var ui = new UiFixture();
        ui.Image("button", null, new Vec2(0.5f, 0.5f), new Vec2(200, 200));
        ui.Image("decoration", null, new Vec2(0.5f, 0.5f), new Vec2(200, 200), raycastTarget: false);
        var panel = ui.Image("hiddenPanel", null, new Vec2(0.5f, 0.5f), new Vec2(720, 1280));
        panel.SceneObject.SetActive(false);
        var disabled = ui.Image("disabledImage", null, new Vec2(0.5f, 0.5f), new Vec2(720, 1280));
        disabled.Enabled = false;
        var hud = ui.Stretched("hud", null);
        // The flag sits on the parent, so hudMark below must inherit it to let rays through.
        hud.SceneObject.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        ui.Image("hudMark", hud.SceneObject, new Vec2(0.5f, 0.5f), new Vec2(720, 1280));

        Assert.Equal(new[] { "button" }, HitNames(ui, Centre));

        panel.SceneObject.SetActive(true);
        // Once active, the panel covers the button, while disabledImage and hudMark, created later
        // still, stay out of the hits.
        Assert.Equal(new[] { "hiddenPanel", "button" }, HitNames(ui, Centre));
    }

    [Fact]
    public void AScrollViewportClipsTheHitsOfItsContent()
    {
        using var ui = new UiFixture();
        var view = ui.Image("view", null, new Vec2(0.5f, 0.5f), new Vec2(200, 200));
        var content = ui.Rect("content", view.SceneObject, new Vec2(0.5f, 0.5f), new Vec2(1000, 200));
        view.SceneObject.AddComponent<ScrollView>(s => s.Content = content);
        ui.Image("page", content.SceneObject, new Vec2(0.5f, 0.5f), new Vec2(1000, 200));

        Assert.Equal(new[] { "page", "view" }, HitNames(ui, Centre));
        // x = 660 is inside the page, which spans -140..860, but outside the view's 260..460, so
        // clipping must remove the page.
        Assert.Empty(HitNames(ui, new Vec2(360 + 300, 640)));
        var page = ui.Ui.DrawList.Single(e => e.SceneObject.Name == "page");
        Assert.True(page.IsClipped);
        LayoutTests.AssertRect(new Rect(260, 540, 200, 200), page.ClipRect);
    }

    [Fact]
    public void AHigherCanvasIsHitFirst()
    {
        using var ui = new UiFixture();
        ui.Canvas.SortOrder = 1;
        ui.Image("menu", null, new Vec2(0.5f, 0.5f), new Vec2(100, 100));
        var popup = ui.Engine.Create("Popup").AddComponent<Canvas>(c => c.SortOrder = 2);
        // The popup's own object is passed as parent because null would put the image on the
        // fixture's canvas.
        ui.Image("popup", popup.SceneObject, new Vec2(0.5f, 0.5f), new Vec2(100, 100));

        Assert.Equal(new[] { "popup", "menu" }, HitNames(ui, Centre));
    }
}
