/*
 * Checks that the menu rewrites the animal ticks, the locks and the runner's model every frame
 * from the values held by PlayerMove. The tests set those values directly, run a frame and read
 * the objects; some then disturb an object and run another frame to see it put right.
 */
namespace Quillop.Tests.Game;

[Collection("Game")]
public class MenuCharacterMarksTests
{
    /// <summary>
    /// PlayerSelect counts from 1 and the marks from 0. For (3, 4) the tick is at index 2 and the
    /// locks stay on indexes 4 to 8; for (9, 9) no lock is left.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(1, 1)]
    [InlineData(9, 9)]
    public void EachFrameTicksTheAnimalInUseAndUnlocksThoseWon(int selected, int won)
    {
        using var game = MenuSteps.Agreed();
        var menu = game.Menu();
        var runner = PlayerMove.instance;
        runner.PlayerSelect = selected;
        runner.showchestcount = won;
        game.Step();
        Assert.Equal(Enumerable.Range(0, 9).Select(i => i == selected - 1), menu.signmark.Select(m => m.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, 9).Select(i => i >= won), menu.LockImage.Select(l => l.ActiveSelf));

        // Whatever else sets them, the next frame puts the tick back on the animal in use.
        menu.signmark[selected - 1].SetActive(false);
        // The remainder wraps 9 round to index 0, so the wrong tick always lands on an existing
        // mark.
        menu.signmark[(selected % 9)].SetActive(true);
        game.Step();
        Assert.Equal(Enumerable.Range(0, 9).Select(i => i == selected - 1), menu.signmark.Select(m => m.ActiveSelf));
    }

    [Fact]
    public void EachFrameDressesTheRunnerInTheAnimalInUse()
    {
        using var game = MenuSteps.Agreed();
        var runner = PlayerMove.instance;
        runner.Selectanimal = 2;
        runner.PlayerSelect = 3;
        runner.showchestcount = 4;
        game.Step();
        Assert.True(runner.fishPlayer.ActiveSelf);
        runner.fishPlayer.SetActive(false);
        game.Step();
        Assert.True(runner.fishPlayer.ActiveSelf);
    }

    /// <summary>
    /// These values fall outside 1 to 9 and have no mark, so the frame must leave the ticks as they
    /// were.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(-1)]
    public void NoAnimalInUseLeavesTheTicksAlone(int selected)
    {
        using var game = MenuSteps.Agreed();
        var menu = game.Menu();
        var before = menu.signmark.Select(m => m.ActiveSelf).ToArray();
        PlayerMove.instance.PlayerSelect = selected;
        game.Step();
        Assert.Equal(before, menu.signmark.Select(m => m.ActiveSelf));
    }
}
