using System.Globalization;
using Quillop.Platform;
using static Quillop.UiKit;

namespace Quillop;

/// <summary>
/// The game-over card: title, level, one star per checkpoint (lit for those passed) and the balls counted, over one of
/// two contents: the save-me offer with its timer ring, or a plain try-again.
/// </summary>
public static class GameOverPanelUi
{
    const int Stars = 4;

    public static void Build(UiKit kit, SceneObject canvas, GameController game)
    {
        var panel = kit.Panel("Game Over Panel", canvas, new Vec2(620, 960));
        game.gameOverPanel = panel.Root;
        var card = panel.Card;

        kit.Label("Title", card, "Level Failed", UiStyle.Title, UiStyle.Red, Top, new Vec2(580, 96), new Vec2(0, -28));
        game.star = StarRow(kit, card);

        // The controller fills the level and score of both contents alike, so each carries its own.
        var offer = kit.Fill("Save Me Offer", card);
        game.gameOverP1 = offer;
        game.goLevelNo = LevelLabel(kit, offer);
        game.txtScoreGo = Score(kit, offer);
        SaveMe(kit, offer, game);

        var retry = kit.Fill("Try Again", card);
        game.gameOverP2 = retry;
        game.goLevelNo2 = LevelLabel(kit, retry);
        game.txtScoreGo2 = Score(kit, retry);
        TryAgain(kit, retry, game);
    }

    static Text LevelLabel(UiKit kit, SceneObject content) =>
        kit.Label("Level", content, "Level 1", UiStyle.Body, UiStyle.InkSoft, Top, new Vec2(400, 52), new Vec2(0, -122));

    /// <summary>
    /// One star per checkpoint; state "GOStar" + n (failed at checkpoint n) pops the n − 1 stars of the checkpoints
    /// passed one after the other and leaves the rest unlit.
    /// </summary>
    static Animator StarRow(UiKit kit, SceneObject card)
    {
        var row = kit.Box("Stars", card, Top, new Vec2(4 * 96, 88), new Vec2(0, -186)).SceneObject;
        var lit = new SceneObject[Stars];
        for (int i = 0; i < Stars; i++)
        {
            var at = new Vec2((i - 1.5f) * 96, 0);
            kit.Picture("Star Slot " + (i + 1), row, UiPictures.StarFilled, UiStyle.Unlit, Centre, new Vec2(76, 76), at);
            lit[i] = kit.Picture("Star " + (i + 1), row, UiPictures.StarFilled, UiStyle.Gold, Centre, new Vec2(80, 80), at).SceneObject;
            lit[i].GetComponent<RectTransform>()!.Scale = Vec2.zero;
        }
        var animator = UiMotion.Animator(row, null);
        for (int failedAt = 1; failedAt <= Stars; failedAt++)
        {
            var state = animator.State(SceneNames.GOStar + failedAt.ToString(CultureInfo.InvariantCulture));
            for (int i = 0; i < Stars; i++)
            {
                if (i < failedAt - 1) UiMotion.PopIn(state, lit[i], 0.35f + 0.2f * i);
                else state.Scale(lit[i], Vec3.zero, Vec3.zero, 0);
            }
        }
        return animator;
    }

    static Text Score(UiKit kit, SceneObject content)
    {
        var plate = kit.Picture("Score", content, UiPictures.Pill, UiStyle.CardInset, Top, new Vec2(300, 84), new Vec2(0, -290)).SceneObject;
        var ball = kit.Picture("Ball", plate, UiPictures.Circle, UiStyle.Orange, Left, new Vec2(60, 60), new Vec2(18, 0)).SceneObject;
        kit.Picture("Shine", ball, UiPictures.Circle, Rgba.white.WithAlpha(0.7f), Centre, new Vec2(18, 18), new Vec2(-12, 12));
        return kit.Label("Balls", plate, "0", UiStyle.HudNumber, UiStyle.Ink, Left, new Vec2(200, 84), new Vec2(86, 2));
    }

    /// <summary>The offer: a timer ring that empties as the controller fills its overlay, the video button, and restart and home, locked at first.</summary>
    static void SaveMe(UiKit kit, SceneObject offer, GameController game)
    {
        var ring = kit.Picture("Timer", offer, UiPictures.Ring, UiStyle.Orange, Top, new Vec2(220, 220), new Vec2(0, -396)).SceneObject;
        // A hair larger than the ring under it, so no orange fringe shows round the elapsed part.
        game.saveMeRing = kit.FillPicture("Elapsed", ring, UiPictures.Ring, UiStyle.Unlit, -1.5f);
        game.saveMeRing.Type = ImageType.Filled;
        game.saveMeRing.FillMethod = FillMethod.Radial360;
        game.saveMeRing.FillOrigin = 2;
        game.saveMeRing.FillAmount = 0;
        game.saveMeCounter = kit.FillLabel("Seconds", ring, "10", UiStyle.BigNumber, UiStyle.Ink);

        game.saveMebutton = kit.PillButton("Save Me Button", offer, "SAVE ME", UiPictures.VideoCamera, UiStyle.Green, Top, new Vec2(440, 128),
            new Vec2(0, -640), game.SaveMeButton);
        game.saveMebutton.TakesFocusFirst = true;
        game.buttonRestart = kit.RoundButton("Restart Button", offer, UiPictures.Restart, UiStyle.Blue, Top, 116, new Vec2(-90, -800),
            () => game.btnRestart1("")).SceneObject;
        game.btnHome = kit.RoundButton("Home Button", offer, UiPictures.Home, UiStyle.Orange, Top, 116, new Vec2(90, -800), game.BtnHome).SceneObject;
    }

    static void TryAgain(UiKit kit, SceneObject retry, GameController game)
    {
        kit.Label("Hint", retry, "The bin needs more balls.\nGather more on the way!", UiStyle.Body, UiStyle.Ink, Top, new Vec2(560, 110),
            new Vec2(0, -410));
        kit.PillButton("Try Again Button", retry, "TRY AGAIN", UiPictures.Restart, UiStyle.Green, Top, new Vec2(460, 132), new Vec2(0, -590),
            () => game.btnRestart1("")).TakesFocusFirst = true;
        kit.PillButton("Home Button", retry, "HOME", UiPictures.Home, UiStyle.Orange, Top, new Vec2(460, 124), new Vec2(0, -760), game.BtnHome);
    }
}
