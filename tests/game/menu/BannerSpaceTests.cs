/*
 * Checks the height of the menu's banner space, first as the bare calculation in
 * MainMenu.BannerHeight and then on the built scene. The scene tests change the screen, the
 * Manager or the network and only then reload, so that a newly built menu starts under those
 * values. Manager keeps what was set on it through the reload.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

[Collection("Game")]
public class BannerSpaceTests
{
    /// <summary>
    /// Height × 160 / dpi picks the step: up to 400 gives 32 units, up to 720 gives 75, above that
    /// 90, and the units are scaled back by dpi / 160. So 520 pixels at 130 dpi are 640 units, and
    /// 75 × 130 / 160 = 60.94 rounds to 61.
    /// </summary>
    [Theory]
    [InlineData(400, 160f, 32)]
    [InlineData(401, 160f, 75)]
    [InlineData(720, 160f, 75)]
    [InlineData(721, 160f, 90)]
    [InlineData(1920, 480f, 225)]
    [InlineData(1280, 320f, 150)]
    [InlineData(2400, 320f, 180)]
    [InlineData(960, 96f, 54)]
    [InlineData(520, 130f, 61)]
    // Exact halves go to the even neighbour: 12.5 × 32 / 160 = 2.5 and 17.5 × 32 / 160 = 3.5.
    [InlineData(30, 12.5f, 2)]
    [InlineData(40, 17.5f, 4)]
    public void TheBannerHeightStepsWithTheScreenHeightInDensityUnits(int height, float dpi, int pixels) =>
        Assert.Equal(pixels, MainMenu.BannerHeight(height, dpi));

    [Fact]
    public void TheMenuSizesTheBannerSpaceToTheBannerAndKeepsItsPanelAboveIt()
    {
        using var game = MenuSteps.Agreed(width: 1080, height: 1920);
        game.Host.SetScreen(1080, 1920, 480);
        game.Engine.ReloadScene();
        game.Step(2);
        var menu = game.Menu();
        var space = menu.bannerViewPanel.GetComponent<RectTransform>()!;
        // The space is 8 higher than the 225 that BannerHeight gives for 1920 pixels at 480 dpi.
        Assert.Equal(new Vec2(0, 233), space.SizeDelta);
        Assert.True(menu.bannerViewPanel.ActiveSelf);
        Assert.Equal(1080, space.ScreenRect.width, 0.5f);
        Assert.True(menu.mainPanel.GetComponent<RectTransform>()!.ScreenRect.yMin >= space.ScreenRect.yMax);
    }

    [Fact]
    public void WithoutSmartSizingTheSpaceKeepsItsSceneSize()
    {
        using var game = MenuSteps.Agreed();
        Manager.instance.isSmartAdsShow = false;
        game.Host.SetScreen(1080, 1920, 480);
        game.Engine.ReloadScene();
        game.Step(2);
        Assert.Equal(new Vec2(0, BannerSpaceUi.SceneHeight), game.Menu().bannerViewPanel.GetComponent<RectTransform>()!.SizeDelta);
    }

    [Fact]
    public void OfflineAtStartTheSpaceStaysHiddenAlsoAfterTheShopCloses()
    {
        using var game = MenuSteps.Agreed();
        // The manager records the network once, when the run begins; this run began offline.
        game.Network.Reachability = NetworkReachability.NotReachable;
        Manager.instance.isNetWorkOn = false;
        game.Engine.ReloadScene();
        game.Step(2);
        var menu = game.Menu();
        Assert.False(menu.bannerViewPanel.ActiveSelf);
        // Closing the shop brings the main panel back, which must not bring the banner space with
        // it.
        menu.OpenShowPanel();
        menu.CloseShopPanel();
        game.Step();
        Assert.False(menu.bannerViewPanel.ActiveSelf);
        Assert.True(menu.mainPanel.ActiveSelf);
        Assert.Equal(0, menu.mainPanel.GetComponent<RectTransform>()!.OffsetMin.y);
    }
}
