/*
 * Checks that the notice pill avoids the buttons and banner of the menu, the level and the
 * game-over screen. The first test brings a real game to each screen at many window sizes,
 * collects the obstacles and places pills of one and two lines at the greatest text width. The
 * second feeds NoticePlacement.Clear hand-made rectangles to pin down which way the pill moves and
 * when it stays put.
 */
using Quillop.Desktop;
using Quillop.Platform;
using Quillop.Tests.Game;
using static Quillop.Tests.Game.LayoutChecks;

namespace Quillop.Tests.Desktop;

/// <summary>The application's notice pill is placed clear of the buttons of the screen it shows over, at any window shape.</summary>
[Collection("Game")]
public class NoticePlacementTests
{
    public enum Sight { Menu, Play, GameOver }

    public static TheoryData<int, int, Sight> Cases() => EachSizeWith(Enum.GetValues<Sight>());

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheWidestNoticeCoversNoButtonNorBanner(int width, int height, Sight sight)
    {
        using var game = new GameFixture(width: width, height: height, stored: new() { ["iAgree"] = 1 });
        game.Host.SetScreen(width, height, 96);
        game.Step();
        // The screens build on each other: game over is reached by starting the level and then
        // failing it.
        if (sight != Sight.Menu) game.Game.StartGame();
        if (sight == Sight.GameOver) game.FailAt(2);
        // Past the panels' slide-in.
        game.StepSeconds(1.5);
        var ui = game.Engine.UiSystem;
        // Brings the draw list up to date with the panels' resting places before the obstacles are
        // read.
        ui.Refresh();

        var obstacles = new List<Rect>();
        NoticePlacement.CollectObstacles(game.Engine, obstacles);
        var named = ui.DrawList.Where(e => ReachableButtons.NearestButton(e.SceneObject) is not null).Select(e => Path(e.SceneObject)).ToList();
        // Guards the overlap check: on the menu these two buttons must be among the elements
        // drawn.
        if (sight == Sight.Menu)
        {
            Assert.Contains(named, n => n.Contains("/Settings Button/"));
            Assert.Contains(named, n => n.Contains("/Links/Demo Button/"));
        }

        var screen = game.Engine.Screen;
        var (_, pad) = NoticePlacement.Scale(screen);
        for (int lines = 1; lines <= 2; lines++)
        {
            var usual = NoticePlacement.Usual(screen, NoticePlacement.MaxTextWidth(screen), lines);
            // Half the pad is the gap asked for between pill and obstacle.
            var placed = NoticePlacement.Clear(usual, obstacles, screen.Height, pad / 2);
            Assert.True(placed.y >= 0 && placed.yMax <= screen.Height, $"{lines} lines off the screen at {placed}");
            for (int i = 0; i < obstacles.Count; i++)
                Assert.False(Meet(placed, obstacles[i]), $"{lines} lines at {placed} cover {obstacles[i]}");
        }
    }

    [Fact]
    public void APillAlreadyClearStaysAndOneInTheWayMovesTheLeastToEitherSide()
    {
        var pill = new Rect(10, 100, 200, 40);
        Assert.Equal(pill, NoticePlacement.Clear(pill, [new Rect(300, 90, 50, 60)], 1000, 5));
        // Just below the first button is nearer than above it; a second button below rules that out.
        var button = new Rect(50, 90, 50, 80);
        // The button spans y 90 to 170. Above it the pill sits at 90 - 5 - 40 = 45, a move of 55;
        // below it would be 170 + 5 = 175, a move of 75.
        Assert.Equal(45, NoticePlacement.Clear(pill, [button], 1000, 5).y);
        // The second button spans y 20 to 50 and overlaps a pill at 45; above that one the pill
        // would start at -25, off the screen, which leaves 175.
        Assert.Equal(175, NoticePlacement.Clear(pill, [button, new Rect(0, 20, 300, 30)], 1000, 5).y);
        // No clear place on the screen: it stays.
        Assert.Equal(100, NoticePlacement.Clear(pill, [new Rect(0, 0, 400, 1000)], 1000, 5).y);
    }
}
