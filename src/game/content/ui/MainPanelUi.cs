using Quillop.Platform;
using static Quillop.UiKit;

namespace Quillop;

/// <summary>
/// The start screen: the title in the upper third, a large play button in the lower third, the settings gear at the
/// top left with its pop-over and the keys held under the coins, shop and free-coins buttons near the bottom and a row
/// of link buttons. What sits at the bottom stays above the banner's space.
/// </summary>
public static class MainPanelUi
{
    public static void Build(UiKit kit, SceneObject canvas, GameController game, MainMenu menu, PlayerMove runner, RectTransform bannerSpace)
    {
        var panel = kit.Fill("Main Panel", canvas);
        panel.AddComponent<AboveBannerSpace>(a => a.space = bannerSpace);
        game.mainPanel = panel;
        menu.mainPanel = panel;

        Title(kit, panel);
        kit.RoundButton("Settings Button", panel, UiPictures.Settings, UiStyle.Blue, TopLeft, 112, new Vec2(28, -28), menu.SettingClick);
        KeysHeld(kit, panel, runner);

        var play = kit.PillButton("Play Button", panel, "PLAY", UiPictures.Play, UiStyle.Green, Bottom, new Vec2(460, 150), new Vec2(0, 470),
            game.Playgame, fontSize: 76, pivot: Centre);
        play.TakesFocusFirst = true;
        UiMotion.PulseLoop(UiMotion.Animator(play.SceneObject, UiMotion.Pulse).State(UiMotion.Pulse), play.SceneObject, 0.05f, 1.4f);

        // Apart, so the runner waiting on the start platform shows between them.
        kit.PillButton("Shop Button", panel, "SHOP", UiPictures.Shop, UiStyle.Blue, Bottom, new Vec2(280, 120), new Vec2(-200, 300), menu.OpenShowPanel,
            46, Centre);
        kit.PillButton("Free Coins Button", panel, "+300", UiPictures.VideoCamera, UiStyle.Purple, Bottom, new Vec2(280, 120),
            new Vec2(200, 300), menu.BtnShowRewared, 46, Centre, UiPictures.Coin);

        Links(kit, panel, menu);
        // Drawn over the panel's other buttons, which it may cover while open.
        SettingsPanelUi.Build(kit, panel, menu);
    }

    /// <summary>Small round buttons in a row: like, share, more apps, privacy policy, information and the demo.</summary>
    static void Links(UiKit kit, SceneObject panel, MainMenu menu)
    {
        const float spacing = 110;
        (string Name, Sprite Icon, Action OnClick)[] links =
        {
            ("Like Button", UiPictures.Like, menu.BtnLike),
            ("Share Button", UiPictures.Share, menu.BtnShareApp),
            ("More Apps Button", UiPictures.MoreApps, menu.BtbMoreAPP),
            ("Privacy Policy Button", UiPictures.Privacy, menu.BtbnPP),
            ("Information Button", UiPictures.Info, menu.InformationClick),
            ("Demo Button", UiPictures.Hand, menu.DemoScene),
        };
        var row = kit.Box("Links", panel, Bottom, new Vec2(spacing * links.Length, 104), new Vec2(0, 96)).SceneObject;
        for (int i = 0; i < links.Length; i++)
        {
            // The hand keeps its own colours; the other icons are white pictures tinted ink.
            var tint = links[i].Icon == UiPictures.Hand ? Rgba.white : UiStyle.Ink;
            kit.RoundButton(links[i].Name, row, links[i].Icon, Rgba.white, Centre, 92, new Vec2((i - (links.Length - 1) / 2f) * spacing, 0),
                links[i].OnClick, tint);
        }
    }

    static void Title(UiKit kit, SceneObject panel)
    {
        var title = kit.Box("Title", panel, Top, new Vec2(680, 200), new Vec2(0, -330), Centre).SceneObject;
        var name = kit.FillLabel("Name", title, "Quillop", 150, Rgba.white, outline: 5);
        name.OutlineColor = UiStyle.Ink;
        kit.Label("Tagline", title, "Steer, gather, fill the bins!", UiStyle.Body, Rgba.white, Bottom, new Vec2(680, 56), new Vec2(0, -52),
            outline: UiStyle.Outline);
        UiMotion.PulseLoop(UiMotion.Animator(title, UiMotion.Pulse).State(UiMotion.Pulse), title, 0.03f, 2.4f);
    }

    /// <summary>The keys held towards the chest room, under the coin counter.</summary>
    static void KeysHeld(UiKit kit, SceneObject panel, PlayerMove runner)
    {
        var plate = kit.Picture("Keys Held", panel, UiPictures.Pill, UiStyle.HudPlate, TopRight, new Vec2(150, 68), new Vec2(-28, -140)).SceneObject;
        kit.Picture("Key", plate, UiPictures.Key, Rgba.white, Left, new Vec2(60, 60), new Vec2(12, 0));
        runner.keycttext = kit.Label("Count", plate, "0", UiStyle.HudSmall, Rgba.white, Left, new Vec2(70, 68), new Vec2(70, 2), outline: UiStyle.Outline);
    }
}
