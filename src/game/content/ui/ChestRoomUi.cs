using System.Globalization;
using Quillop.Platform;
using static Quillop.UiKit;

namespace Quillop;

/// <summary>
/// The chest room: a card over the level-finished panel with the animal on offer, nine gift boxes that pop open on
/// their coins or the animal, the three keys to spend, and the buy-keys, no-thanks and continue buttons. Fills the
/// runner's room fields and binds the buttons to the runner's room operations.
/// </summary>
public static class ChestRoomUi
{
    const float Cell = 136, Gap = 14;
    const float GridTop = -376;
    const float ActionY = -884, NoThanksY = -1016;
    const float KeySpacing = 100;
    const string Spend = "Spend";

    static readonly Rgba GiftFace = Rgba.FromHex(0xE4DAFF);

    public static SceneObject Build(Engine engine, SceneObject canvas, PlayerMove runner) => engine.Build(() =>
    {
        var kit = new UiKit(engine);
        var panel = kit.Panel("Chest Room", canvas, new Vec2(640, 1100));
        var card = panel.Card;
        var show = panel.Animator.State(UiMotion.Show);

        var chest = Raw(kit, "Chest", card, Art.Chest.Texture, Top, new Vec2(124, 124), new Vec2(0, 4), Centre);
        UiMotion.PopIn(show, chest, 0.1f, 0.45f);
        kit.Label("Title", card, "CHEST ROOM", 58, UiStyle.Orange, Top, new Vec2(560, 72), new Vec2(0, -58));

        Offer(kit, card, runner);
        Gifts(kit, card, runner);
        Keys(kit, card, runner);
        Actions(kit, card, runner);

        runner.cestroom = panel.Root;
        // Under the coin counter, so the coins the boxes pay are seen arriving.
        if (canvas.Find("Coins") is { } coins) panel.Root.SetSiblingIndex(coins.SiblingIndex);
        return panel.Root;
    });

    /// <summary>The animal the winning box holds, in a glowing ring: one portrait per animal, the room shows the one on offer.</summary>
    static void Offer(UiKit kit, SceneObject card, PlayerMove runner)
    {
        var glow = kit.Picture("Glow", card, UiPictures.Glow, UiStyle.Gold.WithAlpha(0.8f), Top, new Vec2(250, 250), new Vec2(0, -214), Centre).SceneObject;
        UiMotion.PulseLoop(UiMotion.Animator(glow, UiMotion.Pulse).State(UiMotion.Pulse), glow, 0.1f, 1.6f);
        var plate = kit.Picture("Offer", card, UiPictures.Circle, UiStyle.CardInset, Top, new Vec2(164, 164), new Vec2(0, -214), Centre).SceneObject;
        kit.FillPicture("Ring", plate, UiPictures.Ring, UiStyle.Gold);

        runner.charactershowholder = kit.Fill("Animals", plate);
        var portraits = AnimalLooks.Portraits;
        for (int i = 0; i < portraits.Count; i++)
        {
            var portrait = Raw(kit, "Animal " + (i + 1), runner.charactershowholder, portraits[i], Centre, new Vec2(140, 140));
            UiMotion.PopIn(UiMotion.Animator(portrait, UiMotion.Show).State(UiMotion.Show), portrait, 0.2f, 0.45f);
            portrait.SetActive(false);
        }
        runner.blacktexture = AnimalLooks.BlackDevilPortrait;

        var badge = kit.Picture("New", plate, UiPictures.Pill, UiStyle.Purple, Bottom, new Vec2(96, 44), new Vec2(0, 4), Centre).SceneObject;
        kit.FillLabel("Caption", badge, "NEW", 30, Rgba.white, outline: 2).OutlineColor = UiStyle.Lip(UiStyle.Purple);
        kit.Label("Hint", card, "One gift hides a new friend!", 36, UiStyle.InkSoft, Top, new Vec2(580, 48), new Vec2(0, -320));
    }

    /// <summary>
    /// A 3 × 3 grid of cells: a closed gift button over each, and under it what the box reveals once opened, popping
    /// in with a few sparkles.
    /// </summary>
    static void Gifts(UiKit kit, SceneObject card, PlayerMove runner)
    {
        float side = 3 * Cell + 2 * Gap;
        var grid = kit.Box("Boxes", card, Top, new Vec2(side, side), new Vec2(0, GridTop)).SceneObject;
        var cells = kit.Fill("Cells", grid);
        runner.showdiamondHolder = kit.Fill("Revealed", grid);
        runner.giftbuttonHolder = kit.Fill("Gifts", grid);
        for (int i = 0; i < 9; i++)
        {
            var at = CellCentre(i);
            kit.Picture("Cell " + i, cells, UiPictures.Card, UiStyle.CardInset, Centre, new Vec2(Cell, Cell), at);
            Revealed(kit, runner.showdiamondHolder, i, at);

            int box = i;
            var gift = kit.Button("Gift " + i, runner.giftbuttonHolder, UiPictures.Card, GiftFace, Centre, new Vec2(Cell, Cell), at,
                () => runner.gitfbtClick(box)).SceneObject;
            var icon = Raw(kit, "Icon", Face(gift.GetComponent<Button>()!), Art.Gift.Texture, Centre, new Vec2(Cell * 0.76f, Cell * 0.76f), new Vec2(0, 4));
            // Out of step with their neighbours, so the grid shimmers rather than throbs.
            UiMotion.PulseLoop(UiMotion.Animator(icon, UiMotion.Pulse).State(UiMotion.Pulse), icon, 0.06f, 1.3f + 0.17f * (i % 4));
        }
    }

    static void Revealed(UiKit kit, SceneObject holder, int box, Vec2 at)
    {
        var prize = kit.Box("Revealed " + box, holder, Centre, new Vec2(84, 84), at + new Vec2(0, 16)).SceneObject;
        var picture = prize.AddComponent<RawImage>(r => { r.Texture = Art.Coin.Texture; r.RaycastTarget = false; });
        var caption = kit.Label("Caption", prize, "", 36, UiStyle.Gold, Bottom, new Vec2(Cell, 40), new Vec2(0, 2), pivot: Top, outline: UiStyle.Outline);
        prize.AddComponent<GiftPrize>(g =>
        {
            g.picture = picture;
            g.coinPicture = Art.Coin.Texture;
            g.caption = caption;
            g.coinsCaption = "+" + PlayerMove.GiftCoins(box).ToString(CultureInfo.InvariantCulture);
            g.coinSize = new Vec2(84, 84);
            g.animalSize = new Vec2(104, 104);
        });

        var open = UiMotion.Animator(prize, UiMotion.Show).State(UiMotion.Show);
        open.Scale(prize, new Vec3(0.2f, 0.2f, 1), Vec3.one, 0.4f, ease: Ease.OutBack);
        UiMotion.PopIn(open, caption.SceneObject, 0.18f, 0.3f);
        for (int s = 0; s < 4; s++)
        {
            float angle = MathF.PI * (0.25f + 0.5f * s);
            var to = new Vec3(MathF.Cos(angle) * 62, MathF.Sin(angle) * 62, 0);
            var sparkle = Raw(kit, "Sparkle " + s, prize, Art.Sparkle.Texture, Centre, new Vec2(34, 34));
            var image = sparkle.GetComponent<RawImage>()!;
            image.Color = Rgba.white.WithAlpha(0);
            open.Move(sparkle, Vec3.zero, to, 0.5f, 0.06f, Ease.OutCubic)
                .Color(image, Rgba.white, Rgba.white.WithAlpha(0), 0.5f, 0.06f, Ease.InQuad);
        }
        prize.SetActive(false);
    }

    /// <summary>The keys still to spend in their slots; a spent key leaves a puff, new keys pop in.</summary>
    static void Keys(UiKit kit, SceneObject card, PlayerMove runner)
    {
        var plate = kit.Picture("Key Slots", card, UiPictures.Pill, UiStyle.CardInset, Top, new Vec2(340, 100), new Vec2(0, ActionY), Centre).SceneObject;
        var slots = new SceneObject[3];
        for (int i = 0; i < 3; i++)
            slots[i] = kit.Picture("Slot " + (i + 1), plate, UiPictures.Key, UiStyle.Ink.WithAlpha(0.16f), Centre, new Vec2(76, 76), KeyAt(i)).SceneObject;

        runner.keyshowholder = kit.Box("Keys", card, Top, new Vec2(340, 100), new Vec2(0, ActionY), Centre).SceneObject;
        for (int i = 0; i < 3; i++)
        {
            var key = kit.Picture("Key " + (i + 1), runner.keyshowholder, UiPictures.Key, Rgba.white, Centre, new Vec2(80, 80), KeyAt(i)).SceneObject;
            UiMotion.PopIn(UiMotion.Animator(key, UiMotion.Show).State(UiMotion.Show), key, 0.2f + 0.08f * i, 0.4f);
            Puff(kit, slots[i], key);
        }
    }

    /// <summary>A ghost of the key growing and fading from its slot when it is spent.</summary>
    static void Puff(UiKit kit, SceneObject slot, SceneObject key)
    {
        var ghost = kit.FillPicture("Spent", slot, UiPictures.Key, Rgba.white.WithAlpha(0));
        var animator = UiMotion.Animator(slot, null);
        animator.State(Spend)
            .Scale(ghost.SceneObject, Vec3.one, new Vec3(1.8f, 1.8f, 1), 0.35f)
            .Color(ghost, Rgba.white, Rgba.white.WithAlpha(0), 0.35f);
        slot.AddComponent<PlayWhenHidden>(p =>
        {
            p.watched = key;
            p.animator = animator;
            p.state = Spend;
        });
    }

    /// <summary>
    /// Where the spent keys were: the key video, or the continue button once every box is open; under it the no-thanks
    /// button the room shows 4 seconds after the keys run out. Continue leaves the room the same way as no-thanks.
    /// </summary>
    static void Actions(UiKit kit, SceneObject card, PlayerMove runner)
    {
        var buy = kit.PillButton("Buy Keys", card, "3 KEYS", UiPictures.VideoCamera, UiStyle.Purple, Top, new Vec2(440, 124), new Vec2(0, ActionY),
            runner.showadsgetkey, pivot: Centre, trailingIcon: UiPictures.Key).SceneObject;
        PopThenPulse(buy);
        runner.buykeybutton = buy;

        var next = kit.PillButton("Continue", card, "CONTINUE", UiPictures.ArrowRight, UiStyle.Green, Top, new Vec2(440, 124), new Vec2(0, ActionY),
            runner.nothanksbutton, pivot: Centre).SceneObject;
        next.GetComponent<Button>()!.TakesFocusFirst = true;
        PopThenPulse(next);
        runner.Taptocontinuebtn = next;

        var noThanks = kit.PillButton("No Thanks", card, "No thanks", null, UiStyle.InkSoft, Top, new Vec2(300, 120), new Vec2(0, NoThanksY),
            runner.nothanksbutton, 44, Centre).SceneObject;
        UiMotion.PopIn(UiMotion.Animator(noThanks, UiMotion.Show).State(UiMotion.Show), noThanks);
        noThanks.SetActive(false);
        runner.notcollectbt = noThanks;
    }

    static void PopThenPulse(SceneObject button)
    {
        var animator = UiMotion.Animator(button, UiMotion.Show);
        UiMotion.PopIn(animator.State(UiMotion.Show), button);
        UiMotion.PulseLoop(animator.State(UiMotion.Pulse), button, 0.05f);
        animator.AddEndTransition(UiMotion.Show, UiMotion.Pulse);
        button.SetActive(false);
    }

    static SceneObject Raw(UiKit kit, string name, SceneObject parent, Texture texture, Vec2 anchor, Vec2 size, Vec2 position = default, Vec2? pivot = null)
    {
        var o = kit.Box(name, parent, anchor, size, position, pivot).SceneObject;
        o.AddComponent<RawImage>(r => { r.Texture = texture; r.RaycastTarget = false; });
        return o;
    }

    static Vec2 CellCentre(int i) => new((i % 3 - 1) * (Cell + Gap), (1 - i / 3) * (Cell + Gap));

    static Vec2 KeyAt(int i) => new((i - 1) * KeySpacing, 0);
}
