/*
 * Builds the pause card on the kit's standard panel, which comes back already hidden, and gives
 * its root to the controller to show and hide; the buttons call the controller directly.
 */
using Quillop.Platform;
using static Quillop.UiKit;

namespace Quillop;

/// <summary>The pause card: resume, restart and home. It animates on real time, as the game stands still behind it.</summary>
public static class PausePanelUi
{
    public static void Build(UiKit kit, SceneObject canvas, GameController game)
    {
        var panel = kit.Panel("Pause Panel", canvas, new Vec2(560, 660));
        game.pausePanel = panel.Root;
        var card = panel.Card;
        kit.Label("Title", card, "Paused", UiStyle.Title, UiStyle.Ink, Top, new Vec2(500, 96), new Vec2(0, -36));
        kit.PillButton("Resume Button", card, "RESUME", UiPictures.Play, UiStyle.Green, Top, new Vec2(440, 136), new Vec2(0, -160), game.adswithpause)
            .TakesFocusFirst = true;
        // Offsets place top edges: resume ends at 160 + 136 = 296, leaving 34 units before this
        // button.
        kit.PillButton("Restart Button", card, "RESTART", UiPictures.Restart, UiStyle.Blue, Top, new Vec2(440, 124), new Vec2(0, -330),
            () => game.btnRestart1(""));
        kit.PillButton("Home Button", card, "HOME", UiPictures.Home, UiStyle.Orange, Top, new Vec2(440, 124), new Vec2(0, -490), game.BtnHome);
    }
}
