using Quillop.Platform;

namespace Quillop.Tests.Game;

/// <summary>The connection toast at the top keeps clear of the buttons and the coin counter, at any window shape.</summary>
[Collection("Game")]
public class OnlineToastTests
{
    public static TheoryData<int, int, bool> Cases()
    {
        var data = new TheoryData<int, int, bool>();
        // Portrait, full-HD portrait and landscape, narrow windows down to the smallest the window allows, a square one.
        int[][] sizes = [[540, 960], [1080, 1920], [1920, 1080], [360, 1000], [300, 900], [250, 1000], [180, 1000], [180, 320], [1000, 1000]];
        foreach (var s in sizes)
            foreach (bool playing in new[] { false, true })
                data.Add(s[0], s[1], playing);
        return data;
    }

    static string Path(SceneObject o) => o.Parent is null ? o.Name : Path(o.Parent) + "/" + o.Name;

    static bool Meet(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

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
        Assert.Contains(others, o => o.name.Contains(playing ? "Pause" : "Settings Button"));
        foreach (var (name, rect) in others)
            Assert.False(Meet(toast, rect), $"the toast at {toast} covers {name} at {rect}");
    }
}
