using Quillop.Platform;
using static Quillop.UiKit;

namespace Quillop;

/// <summary>
/// The in-play HUD: pause at the top left, the level bar (current level, checkpoint marks, next level) and the keys
/// under it, the wing offer at the right side. Only the pause and wing buttons take touches; the rest lets drags
/// through to the steering.
/// </summary>
public static class HudUi
{
    const float MarkSpacing = 96;
    const float KeysTop = -280, KeySpacing = 64;
    /// <summary>Seconds a picked-up key takes to reach its slot: 0.2 to grow, the rest to fly.</summary>
    const float KeyFlight = 0.45f;

    public static void Build(UiKit kit, SceneObject canvas, GameController game, PlayerMove runner)
    {
        var hud = kit.Fill("Game HUD", canvas);
        game.gameHud = hud;

        var pause = kit.RoundButton("Pause Button", hud, UiPictures.Pause, UiStyle.Blue, TopLeft, 112, new Vec2(28, -28), game.btnPause);
        game.pauseButton = pause.SceneObject;

        LevelBar(kit, hud, game);
        Keys(kit, hud, runner);
        WingOffer(kit, hud, game, runner);
    }

    static void LevelBar(UiKit kit, SceneObject hud, GameController game)
    {
        var bar = kit.Box("Level Bar", hud, Top, new Vec2(560, 104), new Vec2(0, -160)).SceneObject;
        kit.Picture("Track", bar, UiPictures.Pill, UiStyle.HudPlate, Centre, new Vec2(400, 24));
        game.pointImage = new SceneObject[4];
        for (int i = 0; i < game.pointImage.Length; i++)
        {
            var at = new Vec2((i - 1.5f) * MarkSpacing, 0);
            kit.Picture("Mark " + (i + 1), bar, UiPictures.Circle, Rgba.white.WithAlpha(0.6f), Centre, new Vec2(36, 36), at);
            var lit = kit.Picture("Mark Lit " + (i + 1), bar, UiPictures.Circle, UiStyle.Gold, Centre, new Vec2(44, 44), at).SceneObject;
            kit.Picture("Shine", lit, UiPictures.Circle, Rgba.white, Centre, new Vec2(18, 18));
            UiMotion.PopIn(UiMotion.Animator(lit, UiMotion.Show).State(UiMotion.Show), lit);
            lit.SetActive(false);
            game.pointImage[i] = lit;
        }
        game.curLeveltext = LevelCircle(kit, bar, "Current Level", Left, new Vec2(52, 0), UiStyle.Orange);
        game.nextLevelText = LevelCircle(kit, bar, "Next Level", Right, new Vec2(-52, 0), UiStyle.Ink);
    }

    static Text LevelCircle(UiKit kit, SceneObject bar, string name, Vec2 anchor, Vec2 position, Rgba fill)
    {
        var ring = kit.Picture(name, bar, UiPictures.Circle, Rgba.white, anchor, new Vec2(104, 104), position, Centre).SceneObject;
        kit.FillPicture("Fill", ring, UiPictures.Circle, fill, 7);
        return kit.FillLabel("Number", ring, "1", UiStyle.HudNumber, Rgba.white, outline: UiStyle.Outline);
    }

    static void Keys(UiKit kit, SceneObject hud, PlayerMove runner)
    {
        var row = kit.Picture("Keys", hud, UiPictures.Pill, UiStyle.HudPlate, Top, new Vec2(220, 76), new Vec2(0, KeysTop)).SceneObject;
        runner.keyimg = new SceneObject[3];
        runner.keyanim = new SceneObject[3];
        for (int i = 0; i < runner.keyimg.Length; i++)
        {
            var at = new Vec2((i - 1) * KeySpacing, 0);
            kit.Picture("Key Slot " + (i + 1), row, UiPictures.Key, UiStyle.Ink.WithAlpha(0.55f), Centre, new Vec2(56, 56), at);
            var key = kit.Picture("Key " + (i + 1), row, UiPictures.Key, Rgba.white, Centre, new Vec2(60, 60), at).SceneObject;
            // Waits for the picked-up key to fly in before it pops into its slot.
            UiMotion.PopIn(UiMotion.Animator(key, UiMotion.Show).State(UiMotion.Show), key, KeyFlight - 0.05f, 0.4f);
            key.SetActive(false);
            runner.keyimg[i] = key;
            runner.keyanim[i] = KeyPickup(kit, hud, i);
        }
    }

    /// <summary>A picked-up key: it appears large over the road with a glow and flies up into slot <paramref name="slot"/>.</summary>
    static SceneObject KeyPickup(UiKit kit, SceneObject hud, int slot)
    {
        var pickup = kit.Fill("Key Pickup " + (slot + 1), hud);
        var group = pickup.AddComponent<CanvasGroup>();
        var slotCentre = new Vec2((slot - 1) * KeySpacing, KeysTop - 38);
        var start = new Vec2(0, -560);
        var glow = kit.Picture("Glow", pickup, UiPictures.Glow, UiStyle.Gold, Top, new Vec2(320, 320), start, Centre).SceneObject;
        var key = kit.Picture("Key", pickup, UiPictures.Key, Rgba.white, Top, new Vec2(60, 60), start, Centre).SceneObject;
        var keyRect = key.GetComponent<RectTransform>()!;
        UiMotion.Animator(pickup, UiMotion.Show).State(UiMotion.Show)
            .Scale(glow, new Vec3(0.3f, 0.3f, 1), Vec3.one, 0.2f, ease: Ease.OutBack)
            .Custom(p =>
            {
                // Grows to 2.4 with an overshoot, then shrinks to slot size on the way up.
                float t = p * KeyFlight;
                float s = t < 0.2f ? 0.5f + 1.9f * Easing.Apply(Ease.OutBack, t / 0.2f) : 2.4f - 1.4f * Easing.Apply(Ease.InQuad, (t - 0.2f) / (KeyFlight - 0.2f));
                keyRect.Scale = new Vec2(s, s);
            }, KeyFlight)
            .Move(key, start, slotCentre, KeyFlight - 0.2f, 0.2f, Ease.InCubic)
            .Move(glow, start, slotCentre, KeyFlight - 0.2f, 0.2f, Ease.InCubic)
            .Fade(group, 1, 0, 0.15f, KeyFlight);
        pickup.SetActive(false);
        return pickup;
    }

    /// <summary>Offered after the first checkpoints of a level; it breathes so the eye finds it without it blocking the road.</summary>
    static void WingOffer(UiKit kit, SceneObject hud, GameController game, PlayerMove runner)
    {
        var offer = kit.Button("Wing Offer", hud, UiPictures.Card, UiStyle.Purple, Right, new Vec2(164, 184), new Vec2(-102, 80), game.WatchAdsandShowWing, Centre);
        var face = Face(offer);
        kit.Label("Caption", face, "WINGS", UiStyle.HudSmall, Rgba.white, Top, new Vec2(150, 56), new Vec2(0, -14), outline: 2)
            .OutlineColor = UiStyle.Lip(UiStyle.Purple);
        kit.Picture("Video", face, UiPictures.VideoCamera, Rgba.white, Bottom, new Vec2(84, 84), new Vec2(0, 24));
        UiMotion.PulseLoop(UiMotion.Animator(offer.SceneObject, UiMotion.Pulse).State(UiMotion.Pulse), offer.SceneObject);
        offer.SceneObject.SetActive(false);
        runner.adsbutton = offer.SceneObject;
    }
}
