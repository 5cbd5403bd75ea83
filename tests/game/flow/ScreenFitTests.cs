/*
 * Compares two runs of the same moment: one started at the target size, one started at another
 * size and resized half way. Stage plays each run and returns a Sight with the drawn rectangles,
 * the camera position and its rest position, and the test compares the two Sights item by item.
 * The runs must therefore take the same steps and differ only in their sizes.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

/// <summary>A window resized to a size lays out the UI and places the camera as a fresh start at that size does.</summary>
[Collection("Game")]
public class ScreenFitTests
{
    public enum Moment { Menu, Play, GameOverPanel, Shop }

    /// <summary>
    /// Five sizes with four moments each make 20 cases.
    /// </summary>
    public static TheoryData<int, int, Moment> Cases()
    {
        var data = new TheoryData<int, int, Moment>();
        int[][] sizes = [[300, 900], [540, 960], [800, 900], [1280, 720], [1920, 1080]];
        foreach (var s in sizes)
            foreach (var m in Enum.GetValues<Moment>())
                data.Add(s[0], s[1], m);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ALiveResizeLooksAsAFreshStartAtThatSize(int width, int height, Moment moment)
    {
        var fresh = Stage(width, height, moment, resizeTo: null);
        // Started across the 0.6 line from the target, so both the canvas match and the camera fit must change.
        var (fromWidth, fromHeight) = (float)width / height > 0.6f ? (400, 900) : (1200, 800);
        // For 540 by 960 the ratio is 0.5625, so the window starts at 1200 by 800, which is 1.5;
        // 800 by 900 is about 0.89 and starts at 400 by 900, about 0.44.
        var resized = Stage(fromWidth, fromHeight, moment, resizeTo: (width, height));

        // Equal counts keep the index below valid for both lists, which are matched by draw order.
        Assert.Equal(fresh.Rects.Count, resized.Rects.Count);
        for (int i = 0; i < fresh.Rects.Count; i++)
        {
            Assert.Equal(fresh.Rects[i].name, resized.Rects[i].name);
            Assert.True(Near(fresh.Rects[i].rect, resized.Rects[i].rect), $"{fresh.Rects[i].name}: {resized.Rects[i].rect} after resizing, {fresh.Rects[i].rect} fresh");
        }
        Assert.True((fresh.Camera - resized.Camera).magnitude < 1e-3f, $"camera at {resized.Camera} after resizing, {fresh.Camera} fresh");
        Assert.True((fresh.CameraRest - resized.CameraRest).magnitude < 1e-3f, $"camera rest {resized.CameraRest} after resizing, {fresh.CameraRest} fresh");
    }

    /// <summary>
    /// Carries the results out of Stage, whose game is disposed by the time they are compared.
    /// </summary>
    sealed record Sight(List<(string name, Rect rect)> Rects, Vec3 Camera, Vec3 CameraRest);

    /// <summary>Plays the moment for two seconds, the resize (if any) half way through, and records what is shown.</summary>
    static Sight Stage(int width, int height, Moment moment, (int width, int height)? resizeTo)
    {
        using var game = new GameFixture(width: width, height: height);
        game.Step();
        switch (moment)
        {
            case Moment.Play:
            case Moment.GameOverPanel:
                game.Game.StartGame();
                break;
            case Moment.Shop:
                MainMenu.instance.OpenShowPanel();
                break;
        }
        game.StepSeconds(1);
        // The resize comes before the failure, so the game over panel opens at the new size, while
        // the menu, the run and the shop are already showing when it happens.
        if (resizeTo is { } size) game.Host.SetScreen(size.width, size.height);
        if (moment == Moment.GameOverPanel) game.FailAt(2);
        game.StepSeconds(1);

        var ui = game.Engine.UiSystem;
        // Brings the draw list up to date before its rectangles are read.
        ui.Refresh();
        var rects = ui.DrawList.Select(e => (Path(e.SceneObject), e.ScreenRect)).ToList();
        return new Sight(rects, game.Engine.RenderWorld.MainCamera!.Transform.Position, game.Game.camStartPos);
    }

    /// <summary>
    /// Builds the path from the root down, so that objects with the same name under different
    /// parents can be told apart.
    /// </summary>
    static string Path(SceneObject o) => o.Parent is null ? o.Name : Path(o.Parent) + "/" + o.Name;

    static bool Near(Rect a, Rect b) =>
        MathF.Abs(a.x - b.x) < 0.01f && MathF.Abs(a.y - b.y) < 0.01f && MathF.Abs(a.width - b.width) < 0.01f && MathF.Abs(a.height - b.height) < 0.01f;
}
