using Quillop.Platform;
using static Quillop.UiKit;

namespace Quillop;

/// <summary>
/// The information card: how the game is played, a line a picture, and a button to close it. Its animator opens it
/// ("Information") and closes it ("InformationReturn") within the menu's 0.4 s before it is hidden.
/// </summary>
public static class InformationPanelUi
{
    const float RowHeight = 104, IconSize = 84;

    public static void Build(UiKit kit, SceneObject canvas, MainMenu menu)
    {
        var root = kit.Fill("Information Panel", canvas);
        var group = root.AddComponent<CanvasGroup>();
        kit.FillPicture("Backdrop", root, null, UiStyle.Backdrop).RaycastTarget = true;
        var card = kit.Card("Card", root, new Vec2(620, 880));

        kit.Label("Title", card, "How to Play", UiStyle.Title, UiStyle.Ink, Top, new Vec2(520, 96), new Vec2(0, -34));
        // On the card's corner, clear of the title.
        kit.RoundButton("Close Button", card, UiPictures.Close, UiStyle.Red, TopRight, 84, new Vec2(-14, -14), menu.InformationClick, pivot: Centre);

        Row(kit, card, 0, UiPictures.Hand, Rgba.white, "Drag to steer");
        Row(kit, card, 1, UiPictures.Circle, UiStyle.Orange, "Gather the balls");
        Row(kit, card, 2, UiPictures.Coin, Rgba.white, "Bin balls for coins");
        Row(kit, card, 3, UiPictures.Key, Rgba.white, "3 keys open a chest");
        Row(kit, card, 4, UiPictures.Shop, UiStyle.Blue, "Coins buy new looks");

        kit.PillButton("Got It Button", card, "GOT IT", UiPictures.Check, UiStyle.Green, Bottom, new Vec2(400, 124), new Vec2(0, 56),
            menu.InformationClick);

        var animator = UiMotion.Animator(root, null);
        UiMotion.PanelIn(animator.State(SceneNames.Information), group, card);
        UiMotion.PanelOut(animator.State(SceneNames.InformationReturn), group, card, 0.3f);
        root.SetActive(false);
        menu.InformationPanel = root;
    }

    static void Row(UiKit kit, SceneObject card, int index, Sprite icon, Rgba tint, string line)
    {
        var row = kit.Picture("Tip " + (index + 1), card, UiPictures.Pill, UiStyle.CardInset, Top, new Vec2(540, RowHeight - 14),
            new Vec2(0, -156 - index * RowHeight)).SceneObject;
        kit.Picture("Icon", row, icon, tint, Left, new Vec2(IconSize * 0.8f, IconSize * 0.8f), new Vec2(24, 0));
        kit.Label("Line", row, line, 36, UiStyle.Ink, Left, new Vec2(420, RowHeight - 14), new Vec2(108, 2), TextAlignment.MiddleLeft);
    }
}
