using Quillop.Platform;

namespace Quillop;

/// <summary>
/// The chest room overlay over the level-finished panel: the animal on offer, nine gift boxes with what each reveals
/// under it, the three keys to spend, and the buy-keys, no-thanks and continue buttons. Fills the runner's room fields.
/// </summary>
public static class ChestRoomUi
{
    const float Box = 150, Gap = 22;

    public static SceneObject Build(Engine engine, SceneObject canvas, PlayerMove runner) => engine.Build(() =>
    {
        var kit = new UiKit(engine);
        var panel = kit.Panel("Chest Room", canvas, new Vec2(640, 1060));
        var card = panel.Card;
        kit.Label("Title", card, "Chest Room", UiStyle.Title, UiStyle.Ink, UiKit.Top, new Vec2(560, 90), new Vec2(0, -70));

        runner.charactershowholder = kit.Box("On Offer", card, UiKit.Top, new Vec2(150, 150), new Vec2(0, -190)).SceneObject;
        for (int i = 0; i < 9; i++)
        {
            var picture = kit.Box("Animal " + (i + 1), runner.charactershowholder, UiKit.Centre, new Vec2(150, 150)).SceneObject;
            picture.AddComponent<RawImage>(r => r.RaycastTarget = false);
            picture.SetActive(false);
        }

        var grid = kit.Box("Boxes", card, UiKit.Centre, new Vec2(3 * Box + 2 * Gap, 3 * Box + 2 * Gap), new Vec2(0, -40)).SceneObject;
        runner.showdiamondHolder = kit.Fill("Revealed", grid);
        runner.giftbuttonHolder = kit.Fill("Gifts", grid);
        for (int i = 0; i < 9; i++)
        {
            var at = Cell(i);
            var revealed = kit.Box("Revealed " + i, runner.showdiamondHolder, UiKit.Centre, new Vec2(Box * 0.8f, Box * 0.8f), at).SceneObject;
            revealed.AddComponent<RawImage>(r => { r.Texture = Art.Coin.Texture; r.RaycastTarget = false; });
            revealed.SetActive(false);
            var gift = kit.Button("Gift " + i, runner.giftbuttonHolder, UiPictures.Card, UiStyle.CardInset, UiKit.Centre, new Vec2(Box, Box), at, null);
            var icon = kit.Box("Icon", UiKit.Face(gift), UiKit.Centre, new Vec2(Box * 0.7f, Box * 0.7f)).SceneObject;
            icon.AddComponent<RawImage>(r => { r.Texture = Art.Gift.Texture; r.RaycastTarget = false; });
        }

        runner.keyshowholder = kit.Box("Keys", card, UiKit.Bottom, new Vec2(330, 90), new Vec2(0, 200)).SceneObject;
        for (int i = 0; i < 3; i++)
            kit.Picture("Key " + (i + 1), runner.keyshowholder, UiPictures.Key, Rgba.white, UiKit.Centre, new Vec2(90, 90), new Vec2((i - 1) * 110, 0));

        runner.buykeybutton = kit.PillButton("Buy Keys", card, "3 more keys", UiPictures.VideoCamera, UiStyle.Purple, UiKit.Bottom,
            new Vec2(420, 120), new Vec2(0, 200), null).SceneObject;
        runner.buykeybutton.SetActive(false);
        runner.notcollectbt = kit.PillButton("No Thanks", card, "No thanks", null, UiStyle.InkSoft, UiKit.Bottom,
            new Vec2(300, 100), new Vec2(0, 70), null).SceneObject;
        runner.notcollectbt.SetActive(false);
        runner.Taptocontinuebtn = kit.PillButton("Continue", card, "Continue", UiPictures.ArrowRight, UiStyle.Green, UiKit.Bottom,
            new Vec2(380, 120), new Vec2(0, 130), null).SceneObject;
        runner.Taptocontinuebtn.SetActive(false);

        runner.cestroom = panel.Root;
        return panel.Root;
    });

    static Vec2 Cell(int i) => new((i % 3 - 1) * (Box + Gap), (1 - i / 3) * (Box + Gap));
}
