using Quillop.Platform;
using static Quillop.UiKit;

namespace Quillop;

/// <summary>
/// The shop panel: a card with the preview of the selected look or ball and its price at the top, four page tabs, a paged
/// view of item cards (plain looks, premium textured looks, balls, the chest room's animals) and page dots.
/// </summary>
/// <remarks>
/// The shop behaviour sits on an always-active holder above the panel, so the runner and the balls wear the stored choice
/// from the start, before the shop was ever opened. Each item card is a button whose first child is its picture, with a
/// lock veil and a selected tick over it. Animal cards carry no unlock badge: their locks follow the chest room's count.
/// </remarks>
public static class ShopUi
{
    static readonly string[] TabCaptions = { "RUNNERS", "PREMIUM", "BALLS", "ANIMALS" };
    const float ColumnStep = 205, RowStep = 146;

    /// <summary>
    /// Builds the shop under <paramref name="canvas"/> for <paramref name="runner"/>, whose animal costumes must be attached
    /// already (<see cref="RunnerSkins.Attach"/>). <paramref name="playerMesh"/> is the runner's torso, which wears the shop
    /// look; <paramref name="ballMaterial"/> is the material every ball shares. The close button is left for the menu to bind.
    /// </summary>
    public static ShopPanel Build(UiKit kit, SceneObject canvas, PlayerMove runner, MeshRenderer playerMesh, Material ballMaterial) => kit.Engine.Build(() =>
    {
        var holder = kit.Fill("Shop", canvas);
        var selection = holder.AddComponent<PlayerSelection>();
        var panel = kit.Panel("Shop Panel", holder, new Vec2(680, 1000));
        var card = panel.Card;

        var title = kit.Label("Title", card, "SHOP", UiStyle.Title, UiStyle.Ink, Top, new Vec2(400, 80), new Vec2(0, -20));
        title.OutlineWidth = 0;
        var close = kit.RoundButton("Close Button", card, UiPictures.Close, UiStyle.Red, TopRight, 84, new Vec2(-22, -18), null);
        close.TakesFocusFirst = true;

        var view = kit.Box("Pages", card, Top, new Vec2(640, 448), new Vec2(0, -466)).SceneObject;
        view.AddComponent<Image>(i =>
        {
            i.Sprite = UiPictures.Card;
            i.Type = ImageType.Sliced;
            i.Color = UiStyle.CardInset;
        });
        var content = kit.Box("Content", view, Centre, Vec2.zero);
        content.AnchorMin = new Vec2(0.5f, 0);
        content.AnchorMax = new Vec2(0.5f, 1);
        view.AddComponent<ScrollView>(s =>
        {
            s.Content = content;
            s.Horizontal = true;
            s.Vertical = false;
            s.MovementType = ScrollMovement.Clamped;
            // A fling glides on briefly while the snap pulls the content to its page.
            s.DecelerationRate = 0.02f;
        });
        var pages = view.AddComponent<DragRect>();

        Preview(kit, card, selection, pages, runner);
        pages.btnObj = Tabs(kit, card, selection);

        selection.playerBtn = new SceneObject[ShopArt.LookCount];
        selection.playerImage = new Sprite[ShopArt.LookCount];
        selection.playerSkinTexture = new Texture?[ShopArt.LookCount];
        var plain = Page(kit, content, 0);
        for (int n = 1; n <= ShopArt.PlainLooks; n++) Look(kit, plain, selection, n, GridSlot(n - 1), "700");
        var premium = Page(kit, content, 1);
        kit.Label("Caption", premium, "Premium looks", UiStyle.Body, UiStyle.Ink, Centre, new Vec2(600, 60), new Vec2(0, RowStep));
        for (int n = ShopArt.PlainLooks + 1; n <= ShopArt.LookCount; n++)
        {
            int k = n - ShopArt.PlainLooks - 1;
            selection.playerSkinTexture[n - 1] = ShopArt.SkinTexture(n);
            Look(kit, premium, selection, n, new Vec2((k - 1) * ColumnStep, -RowStep / 3), "1000");
        }

        int ballCount = ColorManager.ballColors.Length;
        selection.ballBtn = new SceneObject[ballCount];
        selection.ballImage = new Sprite[ballCount];
        var balls = Page(kit, content, 2);
        for (int n = 1; n <= ballCount; n++)
        {
            int number = n;
            var sprite = selection.ballImage[n - 1] = ShopArt.Ball(n);
            var item = ItemCard(kit, balls, "Ball " + n, GridSlot(n - 1), sprite, () => selection.SelectBall(number), UiPictures.Coin, "700");
            item.Button.AddComponent<CheckUnlock>(b => Badge(b, item, number, isPlayer: false));
            selection.ballBtn[n - 1] = item.Button;
        }

        var animals = Page(kit, content, 3);
        runner.lockcharacter = new SceneObject[9];
        runner.signmark = new SceneObject[9];
        for (int n = 1; n <= 9; n++)
        {
            int number = n;
            var item = ItemCard(kit, animals, "Animal " + n, GridSlot(n - 1), ShopArt.Animal(n), () => runner.SelecteChestroom(number), UiPictures.Chest, "Chest");
            runner.lockcharacter[n - 1] = item.Lock;
            runner.signmark[n - 1] = item.Mark;
        }

        pages.unselectedPage = ShopArt.DotUnselected;
        pages.selectedPage = ShopArt.DotSelected;
        pages.pageSelectionIcons = Dots(kit, card);

        selection.playerMesh = playerMesh;
        selection.playerColor = runner.PlayerBody.GetComponent<MeshRenderer>()!.Material;
        selection.playerSkin = new Material("PlayerSkin");
        selection.ballMaterial = ballMaterial;
        selection.scrollRact = pages;
        return new ShopPanel(panel.Root, close, selection);
    });

    /// <summary>The preview of the choice with its price and a hint beside it, the animal preview and chest-room note that page 3 shows instead, and the not-enough-coins notice.</summary>
    static void Preview(UiKit kit, SceneObject card, PlayerSelection selection, DragRect pages, PlayerMove runner)
    {
        var box = kit.Picture("Preview", card, UiPictures.Card, UiStyle.CardInset, Top, new Vec2(628, 240), new Vec2(0, -112)).SceneObject;
        kit.Picture("Stage", box, UiPictures.Glow, Rgba.white, Left, new Vec2(250, 250), new Vec2(0, 0));

        var character = kit.Box("Character Preview", box, Left, new Vec2(210, 210), new Vec2(20, 0)).SceneObject;
        selection.showPlayer = kit.FillPicture("Picture", character, ShopArt.Look(1), Rgba.white);
        UiMotion.PulseLoop(UiMotion.Animator(character, UiMotion.Pulse).State(UiMotion.Pulse), character, 0.04f, 1.8f);

        var animal = kit.Box("Animal Preview", box, Left, new Vec2(210, 210), new Vec2(20, 0)).SceneObject;
        animal.AddComponent<RawImage>(r =>
        {
            r.Texture = runner.blckobjTexture;
            r.RaycastTarget = false;
        });
        animal.SetActive(false);

        selection.unlockTxt = PriceTag(kit, box);
        var price = selection.unlockTxt.SceneObject.Parent!;

        var hint = kit.Label("Hint", box, "Tap a card to wear it or buy it", 30, UiStyle.InkSoft, Right, new Vec2(330, 90), new Vec2(-24, -52));
        hint.Wrap = true;
        var note = kit.Label("Chest Room Note", box, "Gather three keys to open the chest room and win animals", 32, UiStyle.Ink, Right, new Vec2(340, 200), new Vec2(-18, 0));
        note.Wrap = true;
        note.SceneObject.SetActive(false);

        selection.unlockLable = NotEnoughCoins(kit, card, selection);

        pages.PayerCharacter = character;
        pages.blackdevilobject = animal;
        pages.objdeactive = new[] { price, hint.SceneObject };
        pages.NoteForChestroom = note.SceneObject;
        pages.blackdevilTexure = runner.blckobjTexture;
        pages.redTexture = runner.Redtexuture;
        runner.blackdevilobj = animal;
    }

    /// <summary>
    /// The price of the choice as a tag, not a button: a pale card with a punched hole and dark ink, flat where
    /// buttons stand on a lip in a strong colour. Returns its amount.
    /// </summary>
    static Text PriceTag(UiKit kit, SceneObject box)
    {
        var tag = kit.Picture("Price", box, UiPictures.Card, PriceTagPaper, Right, new Vec2(330, 78), new Vec2(-24, 40)).SceneObject;
        kit.Picture("Hole", tag, UiPictures.Circle, UiStyle.CardInset, Left, new Vec2(18, 18), new Vec2(14, 0));
        kit.Picture("Coin", tag, UiPictures.Coin, Rgba.white, Left, new Vec2(54, 54), new Vec2(42, 0));
        return kit.Label("Amount", tag, "Unlock 700", 36, UiStyle.Ink, Left, new Vec2(226, 78), new Vec2(104, 2));
    }

    static readonly Rgba PriceTagPaper = Rgba.Lerp(UiStyle.Gold, Rgba.white, 0.7f);

    /// <summary>A red notice over the preview that pops in, names the price, and goes by itself after a moment.</summary>
    static SceneObject NotEnoughCoins(UiKit kit, SceneObject card, PlayerSelection selection)
    {
        var notice = kit.Picture("Not Enough Coins", card, UiPictures.Pill, UiStyle.Red, Top, new Vec2(440, 104), new Vec2(0, -300), Centre).SceneObject;
        kit.Label("Message", notice, "Not enough coins!", 36, Rgba.white, Top, new Vec2(420, 52), new Vec2(0, -8), outline: 2);
        kit.Picture("Coin", notice, UiPictures.Coin, Rgba.white, Bottom, new Vec2(36, 36), new Vec2(-92, 12));
        selection.unlockTxt2 = kit.Label("Amount", notice, "Unlock 700", 28, Rgba.white, Bottom, new Vec2(200, 44), new Vec2(20, 8), outline: 2);
        var motion = UiMotion.Animator(notice, UiMotion.Show).State(UiMotion.Show);
        UiMotion.PopIn(motion, notice, 0, 0.3f).SetActive(notice, false, 1.8f);
        return notice;
    }

    /// <summary>The four page tabs; returns each tab's highlight, which only the current page's tab shows.</summary>
    static SceneObject[] Tabs(UiKit kit, SceneObject card, PlayerSelection selection)
    {
        var row = kit.Box("Tabs", card, Top, new Vec2(640, 80), new Vec2(0, -370)).SceneObject;
        var highlights = new SceneObject[TabCaptions.Length];
        for (int i = 0; i < TabCaptions.Length; i++)
        {
            int page = i;
            var tab = kit.Button("Tab " + i, row, UiPictures.Pill, UiStyle.CardInset, Centre, new Vec2(152, 72), new Vec2((i - 1.5f) * 160, 0),
                () => selection.PageChange(page));
            var face = Face(tab);
            kit.FillLabel("Caption", face, TabCaptions[i], 26, UiStyle.InkSoft);
            var highlight = kit.FillPicture("Selected", face, UiPictures.Pill, UiStyle.Blue).SceneObject;
            var caption = kit.FillLabel("Caption", highlight, TabCaptions[i], 26, Rgba.white, outline: 2);
            caption.OutlineColor = UiStyle.Lip(UiStyle.Blue);
            highlight.SetActive(false);
            highlights[i] = highlight;
        }
        return highlights;
    }

    static SceneObject Page(UiKit kit, RectTransform content, int index)
    {
        var page = kit.Box("Page " + index, content.SceneObject, Centre, new Vec2(640, 0));
        page.AnchorMin = new Vec2(0.5f, 0);
        page.AnchorMax = new Vec2(0.5f, 1);
        return page.SceneObject;
    }

    /// <summary>Slot <paramref name="index"/> of a page's three by three grid, row by row from the top left.</summary>
    static Vec2 GridSlot(int index) => new((index % 3 - 1) * ColumnStep, (1 - index / 3) * RowStep);

    static void Look(UiKit kit, SceneObject page, PlayerSelection selection, int number, Vec2 at, string price)
    {
        var sprite = selection.playerImage[number - 1] = ShopArt.Look(number);
        var item = ItemCard(kit, page, "Look " + number, at, sprite, () => selection.SelectPlayer(number), UiPictures.Coin, price);
        item.Button.AddComponent<CheckUnlock>(b => Badge(b, item, number, isPlayer: true));
        selection.playerBtn[number - 1] = item.Button;
    }

    static void Badge(CheckUnlock badge, ItemCardParts item, int number, bool isPlayer)
    {
        badge.isPlayer = isPlayer;
        badge.isBall = !isPlayer;
        badge.playerNo = number;
        badge.lockImg = item.Lock;
        badge.unlockImg = item.Mark;
        badge.isFirstPlayer = number == 1;
    }

    readonly record struct ItemCardParts(SceneObject Button, SceneObject Lock, SceneObject Mark);

    /// <summary>
    /// A white card over a soft shadow that is a button: its picture first, then a lock veil with what unlocks it at the
    /// bottom, then a green tick in the top right corner. Locked and unmarked until told otherwise.
    /// </summary>
    static ItemCardParts ItemCard(UiKit kit, SceneObject page, string name, Vec2 at, Sprite picture, Action onClick, Sprite unlockIcon, string unlockCaption)
    {
        var slot = kit.Box(name, page, Centre, ShopArt.CardSize, at).SceneObject;
        kit.FillPicture("Shadow", slot, UiPictures.Card, UiStyle.Shadow).RectTransform.AnchoredPosition = new Vec2(0, -5);
        var button = kit.Fill("Button", slot);
        var face = button.AddComponent<Image>(i =>
        {
            i.Sprite = UiPictures.Card;
            i.Type = ImageType.Sliced;
            i.Color = UiStyle.Card;
        });
        button.AddComponent<Button>(b =>
        {
            b.TargetImage = face;
            b.OnClick.AddListener(onClick);
        });

        kit.Picture("Picture", button, picture, Rgba.white, Centre, new Vec2(112, 112), new Vec2(0, 6));

        var veil = kit.FillPicture("Lock", button, ShopArt.LockVeil, Rgba.white).SceneObject;
        kit.Picture("Icon", veil, unlockIcon, Rgba.white, Bottom, new Vec2(34, 34), new Vec2(-34, 12));
        kit.Label("Caption", veil, unlockCaption, 28, Rgba.white, Bottom, new Vec2(100, 40), new Vec2(22, 9), TextAlignment.MiddleLeft, outline: 2, pivot: new Vec2(0.5f, 0));

        var mark = kit.Picture("Selected", button, UiPictures.Circle, UiStyle.Green, TopRight, new Vec2(42, 42), new Vec2(-26, -26), Centre).SceneObject;
        kit.Picture("Tick", mark, UiPictures.Check, Rgba.white, Centre, new Vec2(28, 28));
        mark.SetActive(false);
        return new ItemCardParts(button, veil, mark);
    }

    /// <summary>One dot per page under the pages; the view gives the current page's dot the longer picture.</summary>
    static SceneObject Dots(UiKit kit, SceneObject card)
    {
        var row = kit.Box("Page Dots", card, Bottom, new Vec2(200, 24), new Vec2(0, 46)).SceneObject;
        for (int i = 0; i < TabCaptions.Length; i++)
            kit.Picture("Dot " + i, row, ShopArt.DotUnselected, Rgba.white, Centre, ShopArt.DotUnselected.NativeSize, new Vec2((i - 1.5f) * 34, 0));
        return row;
    }
}
