using Quillop.Platform;

namespace Quillop;

/// <summary>The game scene's whole UI on one canvas laid out at 720 × 1280: HUD, main menu, panels and advert overlays.</summary>
public static class GameUi
{
    /// <summary>
    /// Builds the canvas and the main menu behaviour, fills every UI reference of <paramref name="game"/> and
    /// <paramref name="runner"/>, and binds the buttons to their operations. The moments of what it makes wait until the
    /// outermost build ends, so the controller can be built before or after it in the same scene build.
    /// </summary>
    public static MainMenu Build(Engine engine, GameController game, PlayerMove runner) => engine.Build(() =>
    {
        var kit = new UiKit(engine);
        var canvas = engine.Create("Canvas");
        canvas.AddComponent<Canvas>();
        game.canvas1 = canvas.AddComponent<CanvasScaler>(s => s.ReferenceResolution = UiStyle.ReferenceResolution);
        var menu = engine.Create("Main Menu", canvas).AddComponent<MainMenu>();

        // Sibling order is drawing order: the HUD under the menu, panels over both, advert overlays over everything.
        HudUi.Build(kit, canvas, game, runner);
        var bannerSpace = BannerSpaceUi.Build(kit, canvas, menu);
        MainPanelUi.Build(kit, canvas, game, menu, runner, bannerSpace);
        LevelFinishedPanelUi.Build(kit, canvas, game, menu);
        GameOverPanelUi.Build(kit, canvas, game);
        PausePanelUi.Build(kit, canvas, game);
        var shop = ShopUi.Build(kit, canvas, runner, runner.SceneObject.Find("PlayerBody")!.GetComponent<MeshRenderer>()!, Ball.Material);
        menu.shopPanel = shop.Root;
        shop.Close.OnClick.AddListener(menu.CloseShopPanel);
        // The menu ticks and unlocks the same animal buttons the runner's skins do.
        menu.signmark = runner.signmark;
        menu.LockImage = runner.lockcharacter;
        // The coins stay readable over the panels' backdrops, where the double-coin reward pays into them and the shop spends them.
        CoinCounterUi.Build(kit, canvas, game, menu);
        InformationPanelUi.Build(kit, canvas, menu);
        QuitPanelUi.Build(kit, canvas, menu);
        // Over everything but the adverts: nothing of the menu is reachable before the player agrees.
        ConsentPanelUi.Build(kit, canvas, menu);
        AdvertOverlayUi.Build(kit, canvas, game);
        return menu;
    });
}
