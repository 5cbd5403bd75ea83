/*
 * Covers how the shop's page view lays out its pages, picks one after a drag, glides to it and
 * updates what surrounds it. Some tests call the drag handlers directly and move the content by
 * hand for exact distances and times; others drag with a simulated pointer through the host, or
 * change page with Turn. The content moves left as the page number rises, so later pages have
 * smaller x values. CurrentPage changes when the finger lifts, the content arrives later, and so
 * tests step the host before checking its final position.
 */
using System.Reflection;
using Quillop.Platform;

namespace Quillop.Tests.Game;

/// <summary>The shop's paged view: 4 pages of 640 units, so the content shows page i at x = 960, 320, −320, −960.</summary>
[Collection("Game")]
public class DragRectTests
{
    static readonly float[] PageX = { 960, 320, -320, -960 };

    [Fact]
    public void PagesAreLaidOutInWholeUnitsOnePageApart()
    {
        using var shop = new ShopScene();
        var view = shop.Pages.GetComponent<RectTransform>()!;
        // The fraction has to be dropped, not rounded: 4 pages of 1080 make 4320, while 1081 would
        // make 4324. It is set before Open, so the layout is made from this width.
        view.SizeDelta = new Vec2(1080.7f, view.SizeDelta.y);
        shop.Open();

        Assert.Equal(new Vec2(4320, 0), shop.Content.SizeDelta);
        var pages = Enumerable.Range(0, 4).Select(i => shop.Content.SceneObject.GetChild(i).GetComponent<RectTransform>()!.AnchoredPosition.x);
        Assert.Equal(new float[] { -1620, -540, 540, 1620 }, pages);
        // The content sits at the opposite of the shown page's own x: page 0 lies at -1620, so
        // +1620 centres it.
        Assert.Equal(new Vec2(1620, 0), shop.Content.AnchoredPosition);

        shop.Pages.NextScreen();
        shop.Host.StepSeconds(1.5);
        Assert.Equal(new Vec2(540, 0), shop.Content.AnchoredPosition);
    }

    /// <summary>A drag of <paramref name="distance"/> units towards later pages, finished <paramref name="seconds"/> after it began.</summary>
    [Theory]
    [InlineData(1, 150, 0.2, 2)]
    [InlineData(1, -150, 0.2, 0)]
    [InlineData(1, 150, 0.4, 1)]
    [InlineData(1, 100, 0.2, 1)]
    [InlineData(1, 101, 0.2, 2)]
    [InlineData(0, 1024, 0.2, 2)]
    [InlineData(3, 150, 0.2, 3)]
    [InlineData(0, -150, 0.2, 0)]
    [InlineData(1, 320, 1.0, 1)]
    [InlineData(2, -320, 1.0, 1)]
    public void QuickShortDragsFlickOnePageAndTheRestSnapToTheNearestWithTiesToTheLowerPage(int start, float distance, double seconds, int expected)
    {
        using var shop = new ShopScene();
        shop.Open();
        var pages = shop.Pages;
        pages.SetPage(start);
        var pointer = new PointerEvent();

        pages.OnBeginDrag(pointer);
        pages.OnDrag(pointer);
        // The content is moved by hand between the begin and end calls, leftwards for a positive
        // distance.
        shop.Content.AnchoredPosition -= new Vec2(distance, 0);
        shop.Host.StepOnce(seconds);
        pages.OnEndDrag(pointer);

        // From page 1, 150 units in 0.2 seconds flicks to page 2; in 0.4 seconds it is too slow,
        // and x = 170 is still nearest page 1. 100 units is too short to flick and 101 is enough.
        // 1024 units is too long: from page 0 it ends at x = -64, nearest page 2. 320 units ends
        // at x = 0, midway between pages 1 and 2, and the lower wins.
        Assert.Equal(expected, pages.CurrentPage);
        shop.Host.StepSeconds(2);
        Assert.Equal(new Vec2(PageX[expected], 0), shop.Content.AnchoredPosition);
        Assert.False(pages.IsGliding);
    }

    [Fact]
    public void AMouseFlickGlidesToTheNextPageAndSettlesWithItsTabDotAndPrice()
    {
        using var shop = new ShopScene();
        shop.Open();
        var centre = shop.ViewCentre;

        shop.Drag(centre, centre - new Vec2(200, 0), 0.1);

        Assert.Equal(1, shop.Pages.CurrentPage);
        Assert.Equal("Unlock 1000", shop.Selection.unlockTxt.Value);
        Assert.True(shop.Pages.btnObj[1].ActiveSelf);
        Assert.False(shop.Pages.btnObj[0].ActiveSelf);
        float released = shop.Content.AnchoredPosition.x;
        // At least 10 units must remain at release, or there would be no glide left for the
        // samples below to observe.
        Assert.InRange(released, PageX[1] + 10, PageX[0]);

        var path = new List<float>();
        for (int i = 0; i < 90; i++)
        {
            shop.Host.Step();
            path.Add(shop.Content.AnchoredPosition.x);
        }
        Assert.True(path[2] < released && path[2] > PageX[1], "it glides rather than jumps");
        Assert.Equal(PageX[1], path[^1]);
        // Leftover scroll speed would carry the content off the page again after it had settled.
        Assert.Equal(Vec2.zero, shop.Pages.GetComponent<ScrollView>()!.Velocity);
        Assert.Same(ShopArt.DotSelected, Dot(shop, 1).Sprite);
        Assert.Same(ShopArt.DotUnselected, Dot(shop, 0).Sprite);
    }

    [Theory]
    [InlineData(250, 0)]
    [InlineData(450, 1)]
    public void ASlowMouseDragSnapsToTheNearestPage(float pixels, int expected)
    {
        using var shop = new ShopScene();
        shop.Open();
        var centre = shop.ViewCentre;
        // Starts right of the centre to leave room for a long leftward drag: 450 pixels runs from
        // +220 to -230. A full second is too slow for a flick, so only the distance decides.
        shop.Drag(centre + new Vec2(220, 0), centre + new Vec2(220 - pixels, 0), 1.0, moves: 30);
        shop.Host.StepSeconds(1.5);
        Assert.Equal(expected, shop.Pages.CurrentPage);
        Assert.Equal(new Vec2(PageX[expected], 0), shop.Content.AnchoredPosition);
    }

    [Fact]
    public void TheDotFollowsTheNearestPageWhileTheFingerMoves()
    {
        using var shop = new ShopScene();
        shop.Open();
        var at = shop.ViewCentre + new Vec2(250, 0);
        shop.Host.SetPointer(true, at);
        shop.Host.Step();
        // Ten moves of 45 add up to 450 pixels, the distance that settles on page 1 above, but the
        // pointer is never released.
        for (int i = 1; i <= 10; i++)
        {
            shop.Host.SetPointer(true, at - new Vec2(i * 45, 0));
            shop.Host.Step();
        }
        Assert.Same(ShopArt.DotSelected, Dot(shop, 1).Sprite);
        Assert.Equal(ShopArt.DotSelected.NativeSize, Dot(shop, 1).RectTransform.SizeDelta);
        Assert.Equal(0, shop.Pages.CurrentPage);
        Assert.True(shop.Pages.btnObj[0].ActiveSelf, "the page does not change until the finger lifts");
    }

    [Fact]
    public void TheAnimalTabShowsTheChestRoomNoteAndTheWornAnimalAndTheOthersBringTheCharacterBack()
    {
        using var shop = new ShopScene();
        shop.Open();
        var pages = shop.Pages;
        Assert.True(pages.btnObj[0].ActiveSelf);

        shop.Turn(3);
        Assert.True(pages.NoteForChestroom.ActiveSelf);
        Assert.False(pages.objdeactive[0].ActiveSelf);
        Assert.False(pages.PayerCharacter.ActiveSelf);
        Assert.True(pages.blackdevilobject.ActiveSelf);
        Assert.Same(pages.blackdevilTexure, pages.blackdevilobject.GetComponent<RawImage>()!.Texture);
        Assert.Equal(new[] { false, false, false, true }, pages.btnObj.Select(b => b.ActiveSelf));

        // The animal is read when the page is turned, so page 3 is turned to again to pick up the
        // new number; 7 is the wolf.
        shop.Runner.PlayerSelect = 7;
        shop.Turn(3);
        Assert.Same(shop.Runner.wolftexuture, pages.blackdevilobject.GetComponent<RawImage>()!.Texture);

        shop.Turn(0);
        Assert.False(pages.NoteForChestroom.ActiveSelf);
        Assert.True(pages.objdeactive[1].ActiveSelf);
        Assert.True(pages.PayerCharacter.ActiveSelf);
        Assert.False(shop.Runner.blackdevilobj.ActiveSelf);
    }

    [Fact]
    public void AnAnimalNumberOutOfRangeChangesOnlyTheNoteAndTheHiddenPair()
    {
        using var shop = new ShopScene();
        shop.Open();
        // Past the last animal, 9. The turn still swaps the note and the hidden pair, but the
        // character stays and CurrentPage remains 0.
        shop.Runner.PlayerSelect = 12;
        shop.Turn(3);
        Assert.True(shop.Pages.NoteForChestroom.ActiveSelf);
        Assert.False(shop.Pages.objdeactive[0].ActiveSelf);
        Assert.True(shop.Pages.PayerCharacter.ActiveSelf);
        Assert.Equal(0, shop.Pages.CurrentPage);
    }

    [Fact]
    public void TheDragHandlersAreVirtualInTheOrderBeginEndDrag()
    {
        // Reflection reports a plain interface implementation as virtual and final, so the filter
        // keeps only methods that a subclass can override. GetMethods promises no order, hence the
        // sort by metadata token.
        var handlers = typeof(DragRect).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(m => m.IsVirtual && !m.IsFinal)
            .OrderBy(m => m.MetadataToken)
            .Select(m => m.Name);
        Assert.Equal(new[] { "OnBeginDrag", "OnEndDrag", "OnDrag" }, handlers);
        Assert.Null(typeof(DragRect).Namespace);
    }

    /// <summary>
    /// The icons are children in page order, so the page number is the child index.
    /// </summary>
    static Image Dot(ShopScene shop, int page) => shop.Pages.pageSelectionIcons!.GetChild(page).GetComponent<Image>()!;
}
