/*
 * Builds the hidden level-finished panel once and hands the objects that change at run time to the
 * game controller and the menu through their fields. The kit supplies the backdrop, card and
 * entrance state, and the title and trophy add their pops to that same state, so they replay with
 * the card. The countdown and the next button are built apart, in one shared slot, with the button
 * starting inactive. Presses go straight to methods of the controller or the menu.
 */
using Quillop.Platform;
using static Quillop.UiKit;

namespace Quillop;

/// <summary>
/// The level-finished card: a popping title, the level, the coins the level's balls paid, the double-coin video offer,
/// then a 4-second countdown that gives way to the next button, with restart and home.
/// </summary>
public static class LevelFinishedPanelUi
{
    public static void Build(UiKit kit, SceneObject canvas, GameController game, MainMenu menu)
    {
        var panel = kit.Panel("Level Finished Panel", canvas, new Vec2(620, 980));
        game.levelFinishPanel = panel.Root;
        var card = panel.Card;
        var show = panel.Animator.State(UiMotion.Show);

        var title = kit.Label("Title", card, "Level Complete!", 64, UiStyle.Green, Top, new Vec2(580, 96), new Vec2(0, -28)).SceneObject;
        UiMotion.PopIn(show, title, 0.12f, 0.45f);
        game.finishLevelNo = kit.Label("Level", card, "Level 1", UiStyle.Body, UiStyle.InkSoft, Top, new Vec2(400, 52), new Vec2(0, -122));
        var trophy = kit.Picture("Trophy", card, UiPictures.Trophy, Rgba.white, Top, new Vec2(170, 170), new Vec2(0, -184)).SceneObject;
        UiMotion.PopIn(show, trophy, 0.25f, 0.45f);

        var plate = kit.Picture("Score", card, UiPictures.Pill, UiStyle.CardInset, Top, new Vec2(300, 84), new Vec2(0, -372)).SceneObject;
        kit.Picture("Coin", plate, UiPictures.Coin, Rgba.white, Left, new Vec2(68, 68), new Vec2(14, 0));
        game.txtScore = kit.Label("Coins", plate, "0", UiStyle.HudNumber, UiStyle.Ink, Left, new Vec2(196, 84), new Vec2(90, 2));

        // With a centred pivot, -554 places the button's middle, so its 128 units of height run
        // from 490 to 618 below the card's top; offsets without a pivot here place the top edge.
        var doubleCoins = kit.PillButton("Double Coins Button", card, "x2 COINS", UiPictures.VideoCamera, UiStyle.Purple, Top, new Vec2(440, 128),
            new Vec2(0, -554), menu.Btncollectdouble, pivot: Centre);
        UiMotion.PulseLoop(UiMotion.Animator(doubleCoins.SceneObject, UiMotion.Pulse).State(UiMotion.Pulse), doubleCoins.SceneObject, 0.05f);
        game.doublecoin = doubleCoins.SceneObject;
        // Both fields hold the same object, so hiding it through one hides it for the other.
        menu.doublecoin = doubleCoins.SceneObject;

        // The countdown box and the next button use the same anchor, size and offset, so they
        // overlap exactly; move or resize them together.
        Countdown(kit, card, game);
        var next = kit.PillButton("Next Button", card, "NEXT", UiPictures.ArrowRight, UiStyle.Green, Top, new Vec2(440, 136), new Vec2(0, -668),
            game.adswithnext);
        next.TakesFocusFirst = true;
        // It has its own animator because the card's entrance runs while this button is still
        // inactive; its pop has to start when the button itself is shown.
        UiMotion.PopIn(UiMotion.Animator(next.SceneObject, UiMotion.Show).State(UiMotion.Show), next.SceneObject);
        next.SceneObject.SetActive(false);
        game.nextbutton = next.SceneObject;

        kit.RoundButton("Restart Button", card, UiPictures.Restart, UiStyle.Blue, Top, 116, new Vec2(-90, -838), () => game.btnRestart1("levelfinish"));
        kit.RoundButton("Home Button", card, UiPictures.Home, UiStyle.Orange, Top, 116, new Vec2(90, -838), game.BtnHome);
    }

    /// <summary>The seconds until the next button shows, each new second punching in.</summary>
    static void Countdown(UiKit kit, SceneObject card, GameController game)
    {
        var counter = kit.Box("Countdown", card, Top, new Vec2(440, 136), new Vec2(0, -668)).SceneObject;
        kit.Label("Caption", counter, "Next level in", UiStyle.Body, UiStyle.InkSoft, Left, new Vec2(270, 136), new Vec2(0, 0),
            TextAlignment.MiddleRight);
        var dial = kit.Picture("Dial", counter, UiPictures.Circle, UiStyle.Orange, Right, new Vec2(128, 128), new Vec2(-20, 0)).SceneObject;
        // The size 72 is repeated in the width measurement below, and changing only one would push
        // the digit off centre.
        game.shocounter = kit.FillLabel("Seconds", dial, " 4", 72, Rgba.white, outline: UiStyle.Outline);
        // The controller writes a space before the digit; shifting by half a space keeps the digit in the middle.
        game.shocounter.RectTransform.AnchoredPosition = new Vec2(-kit.Engine.UiSystem.TextMeasurer.Width(" ", 0, 1, 72) / 2, 0);
        UiMotion.PunchWhenChanged(game.shocounter, 0.35f);
        game.counter = counter;
    }
}
