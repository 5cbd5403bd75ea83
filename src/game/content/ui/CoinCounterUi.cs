/*
 * Builds the counter pill with its coin and amount, and a hidden burst of coins parented to it.
 * Build hands the amount text to the game controller, and the counter and burst to the menu.
 * Activating the burst plays its Show state, which also scales the counter's own coin.
 */
using Quillop.Platform;
using static Quillop.UiKit;

namespace Quillop;

/// <summary>The coin counter at the top right, shown in the menu and in play, with the burst of coins a reward sets off.</summary>
public static class CoinCounterUi
{
    /// <summary>
    /// Must stay above 1, because the fan of angles divides by BurstCoins - 1.
    /// </summary>
    const int BurstCoins = 8;

    public static void Build(UiKit kit, SceneObject canvas, GameController game, MainMenu menu)
    {
        var counter = kit.Picture("Coins", canvas, UiPictures.Pill, UiStyle.HudPlate, TopRight, new Vec2(224, 80), new Vec2(-28, -44)).SceneObject;
        var coin = kit.Picture("Coin", counter, UiPictures.Coin, Rgba.white, Left, new Vec2(88, 88), new Vec2(8, 0), Centre).SceneObject;
        var text = kit.Label("Amount", counter, "0", UiStyle.HudNumber, Rgba.white, Left, new Vec2(160, 80), new Vec2(56, 2), outline: UiStyle.Outline);
        UiMotion.PunchWhenChanged(text, 0.25f);
        game.coinText = text;
        menu.coinBase = counter;
        menu.coinGetparticles = Burst(kit, counter, coin);
    }

    /// <summary>Coins flying in from below into the counter's coin, which bumps as they land, each time it is shown.</summary>
    static SceneObject Burst(UiKit kit, SceneObject counter, SceneObject coin)
    {
        const float flight = 0.55f, stagger = 0.04f;
        // Same anchor, size, position and pivot as the counter's coin, so pieces moving to zero
        // end on its centre; move both together.
        var burst = kit.Box("Coin Burst", counter, Left, new Vec2(88, 88), new Vec2(8, 0), Centre).SceneObject;
        var group = burst.AddComponent<CanvasGroup>();
        var show = UiMotion.Animator(burst, UiMotion.Show).State(UiMotion.Show);
        for (int i = 0; i < BurstCoins; i++)
        {
            // Angles run from 198° to 306°, where the sine is negative, so pieces start below the
            // coin.
            float angle = MathF.PI * (1.1f + 0.6f * i / (BurstCoins - 1));
            float reach = 150 + 50 * (i % 3);
            var piece = kit.Picture("Coin " + (i + 1), burst, UiPictures.Coin, Rgba.white, Centre, new Vec2(48, 48)).SceneObject;
            float start = stagger * i;
            show.Move(piece, new Vec3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach, 0), Vec3.zero, flight, start, Ease.InCubic)
                .Scale(piece, Vec3.zero, Vec3.one, 0.2f, start, Ease.OutBack);
        }
        // The last piece lands at 0.55 + 0.04 × 7 = 0.83 s; only then does the group fade.
        float landed = flight + stagger * (BurstCoins - 1);
        show.Fade(group, 1, 0, 0.1f, landed);
        var coinRect = coin.GetComponent<RectTransform>()!;
        show.Custom(p =>
        {
            // Negative until the first piece lands at 0.55 s; the factor 1 - p brings the scale
            // back to exactly 1 at the end.
            float t = p * (landed + 0.3f) - flight;
            float s = t <= 0 ? 1 : 1 + 0.3f * (1 - p) * MathF.Exp(-6 * t) * MathF.Abs(MathF.Cos(18 * t));
            coinRect.Scale = new Vec2(s, s);
        }, landed + 0.3f);
        burst.SetActive(false);
        return burst;
    }
}
