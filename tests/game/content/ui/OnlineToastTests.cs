/*
 * Lays the game out at each size in LayoutChecks, once on the menu and once in play, and checks
 * that the toast's drawn rectangle shares no area with a button or an element under Canvas/Coins.
 */
using Quillop.Platform;
using static Quillop.Tests.Game.LayoutChecks;

namespace Quillop.Tests.Game;

/// <summary>The connection toast at the top keeps clear of the buttons and the coin counter, at any window shape.</summary>
[Collection("Game")]
public class OnlineToastTests
{
    public static TheoryData<int, int, bool> Cases() => EachSizeWith([false, true]);

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheToastCoversNoButtonNorTheCoins(int width, int height, bool playing)
    {
        using var game = new GameFixture(width: width, height: height, stored: new() { ["iAgree"] = 1 });
        game.Step();
        if (playing) game.Game.StartGame();
        game.StepSeconds(1);
        Assert.True(Manager.instance.banner!.ActiveSelf, "the toast shows in the first seconds online");
        var ui = game.Engine.UiSystem;
        ui.Refresh();

        var toast = ui.DrawList.Single(e => Path(e.SceneObject).EndsWith("Online Toast/Pill")).ScreenRect;
        var others = ui.DrawList
            .Where(e => ReachableButtons.NearestButton(e.SceneObject) is not null || Path(e.SceneObject).StartsWith("Canvas/Coins"))
            .Select(e => (name: Path(e.SceneObject), rect: e.ScreenRect)).ToList();
        // The loop below would pass on an empty list, so a button known to belong to the current
        // screen, Pause in play or Settings on the menu, must be among the elements found.
        Assert.Contains(others, o => o.name.Contains(playing ? "Pause" : "Settings Button"));
        foreach (var (name, rect) in others)
            Assert.False(Meet(toast, rect), $"the toast at {toast} covers {name} at {rect}");
    }
}
