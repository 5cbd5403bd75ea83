/*
 * Works the game through button input alone and checks which button holds the focus, what a press
 * does and how a run pauses. Stage brings a new GameFixture to one screen and hands it to the
 * test, which disposes it; the two screens behind a level's end go through ReachTheEnd first.
 * Press feeds a button in and steps one frame, so the assertions after it read the state that
 * frame left behind. Holding a button is different: it stays down until the test holds None.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

/// <summary>The game worked with the keyboard's or gamepad's buttons only, through the input layer.</summary>
[Collection("Game")]
public class KeyboardPlayTests
{
    /// <summary>
    /// The screens Stage can bring up. The two game over values are one panel in two states, chosen
    /// by the checkpoint at which the run fails.
    /// </summary>
    public enum Sight { Consent, Menu, Shop, Pause, GameOverSaveMe, GameOverTryAgain, LevelFinished, ChestRoom }

    /// <summary>
    /// Shared by the tests through a static field, so Stage copies it before adding keys for the
    /// chest room instead of writing into it.
    /// </summary>
    static readonly Dictionary<string, int> Agreed = new() { ["iAgree"] = 1 };

    /// <summary>
    /// Sights without a case in the second switch, Consent and Menu, are already showing after the
    /// first step, so their stored values alone decide between them. The caller owns the returned
    /// game and must dispose it.
    /// </summary>
    static GameFixture Stage(Sight sight)
    {
        // Null leaves no stored agreement, which is what makes the consent screen come up. The
        // chest room needs three stored keys on top of the agreement; the other sights need the
        // agreement only.
        var game = new GameFixture(stored: sight switch
        {
            Sight.Consent => null,
            Sight.ChestRoom => new Dictionary<string, int>(Agreed) { ["pluskey"] = 3 },
            _ => Agreed,
        });
        game.Step();
        switch (sight)
        {
            case Sight.Shop:
                MainMenu.instance.OpenShowPanel();
                break;
            case Sight.Pause:
                game.Game.StartGame();
                game.StepSeconds(0.5);
                Press(game, GameButtons.Pause);
                Assert.True(game.Game.pausePanel.ActiveSelf);
                break;
            case Sight.GameOverSaveMe:
                game.Game.StartGame();
                // A failure at checkpoint 2 gets the offer to be saved, while the first checkpoint
                // gets none, so FailAt(1) below leads straight to trying again.
                game.FailAt(2);
                break;
            case Sight.GameOverTryAgain:
                game.Game.StartGame();
                game.FailAt(1);
                break;
            case Sight.LevelFinished:
                ReachTheEnd(game);
                // StepUntil tells whether the condition came true within its limit, so the
                // assertion stops here if the screen never arrives, not later with a puzzling
                // focus failure.
                Assert.True(game.Host.StepUntil(() => game.Game.nextbutton.ActiveInHierarchy, 600));
                break;
            case Sight.ChestRoom:
                ReachTheEnd(game);
                var runner = game.Runner;
                Assert.True(game.Host.StepUntil(() => runner.keyshow.Any(k => k.ActiveSelf), 600));
                // Every box opened and the keys spent: the room offers to go on.
                foreach (var box in runner.giftbutton) box.SetActive(false);
                foreach (var key in runner.keyshow) key.SetActive(false);
                // Hiding the boxes and keys only sets the condition; the room notices it in a
                // later frame, so the button has to be waited for.
                Assert.True(game.Host.StepUntil(() => runner.Taptocontinuebtn.ActiveInHierarchy, 600));
                break;
        }
        // Past the panels' slide-in and the pause's lock against double presses.
        game.StepSeconds(1);
        return game;
    }

    /// <summary>Plays on until the runner meets a level's end marker, as at the end of the road.</summary>
    static void ReachTheEnd(GameFixture game)
    {
        // The run must be under way before the marker is placed, since it goes where the runner is
        // at that moment. Nothing is stepped afterwards: the callers' StepUntil runs the frames in
        // which the two meet.
        game.Game.StartGame();
        game.StepSeconds(0.5);
        game.Engine.Build(() =>
        {
            var marker = game.Engine.Create("LevelCompleted");
            marker.Transform.Position = game.Runner.Transform.Position;
            // A trigger three units wide reaches 1.5 units to each side of the runner's position,
            // so the runner is inside it from the start and needs no exact steering.
            marker.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vec3(3, 3, 3); });
            return marker;
        });
    }

    static void Press(GameFixture game, GameButtons buttons)
    {
        game.Host.PressButtons(buttons);
        game.Step();
    }

    [Theory]
    [InlineData(Sight.Consent, "Agree Button")]
    [InlineData(Sight.Menu, "Play Button")]
    [InlineData(Sight.Shop, "Close Button")]
    [InlineData(Sight.Pause, "Resume Button")]
    [InlineData(Sight.GameOverSaveMe, "Save Me Button")]
    [InlineData(Sight.GameOverTryAgain, "Try Again Button")]
    [InlineData(Sight.LevelFinished, "Next Button")]
    [InlineData(Sight.ChestRoom, "Continue")]
    public void EachScreensMainButtonTakesTheFocusFirstAndEnterPressesIt(Sight sight, string main)
    {
        using var game = Stage(sight);
        var focus = game.Engine.FocusNavigator;
        // The first direction press only brings up the ring on the main button; it does not move
        // on to a neighbour.
        Press(game, GameButtons.Down);
        Assert.True(focus.RingVisible);
        // The null-conditional makes a missing focus fail as a wrong name instead of throwing.
        Assert.Equal(main, focus.Focused?.Name);

        var button = focus.Focused!.GetComponent<Button>()!;
        int clicks = 0;
        // Added after the focus was taken, so the count covers the Submit press alone, and exactly
        // one click also rules out a press that fires twice.
        button.OnClick.AddListener(() => clicks++);
        Press(game, GameButtons.Submit);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheMenuCanBeWalkedWithTabAndEveryStopIsAPressableButton()
    {
        using var game = Stage(Sight.Menu);
        var focus = game.Engine.FocusNavigator;
        // This first press puts the focus on a stop, which the loop needs because it records the
        // current stop before moving on.
        Press(game, GameButtons.Next);
        var order = focus.Order.ToList();
        Assert.Contains(order, o => o.Name == "Shop Button");
        var visited = new List<SceneObject>();
        for (int i = 0; i < order.Count; i++)
        {
            visited.Add(focus.Focused!);
            Press(game, GameButtons.Next);
        }
        // Sorting by place in the order makes the result independent of the stop where the walk
        // began. An object outside the order has index -1, sorts to the front and breaks the
        // equality.
        Assert.Equal(order, visited.OrderBy(order.IndexOf));
        Assert.Equal(order.Count, visited.Distinct().Count());
        // The settings gear sits at the top left, so it comes first; PLAY sits above the shop's row.
        Assert.Equal("Settings Button", order[0].Name);
        Assert.True(order.FindIndex(o => o.Name == "Play Button") < order.FindIndex(o => o.Name == "Shop Button"));
    }

    [Fact]
    public void InPlayTheArrowsSteerAndLeaveTheFocusAlone()
    {
        using var game = Stage(Sight.Menu);
        game.Game.StartGame();
        game.StepSeconds(0.5);
        var focus = game.Engine.FocusNavigator;
        // May be null when nothing has the focus; the comparison at the end holds for that too.
        var before = focus.Focused;
        // A plain direction and a steering direction are held together, so the runner has to move
        // while the focus ignores both.
        game.Host.HoldButtons(GameButtons.Right | GameButtons.SteerRight);
        game.StepSeconds(0.3);
        game.Host.HoldButtons(GameButtons.None);
        Assert.True(game.Runner.Transform.Position.x > 0.5f, $"runner at x {game.Runner.Transform.Position.x}");
        Assert.Equal(before, focus.Focused);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LeavingTheWindowPausesARunAsThePauseButtonDoes(bool playing)
    {
        // The parameter is also the expected outcome: with a run going, the panel, the flag, a
        // time scale of 0 and one sent event must all appear; in the menu none of them may.
        using var game = Stage(Sight.Menu);
        if (playing) game.Game.StartGame();
        game.StepSeconds(0.5);
        game.Host.SetWindowFocus(false);
        game.Step();
        Assert.Equal(playing, game.Game.pausePanel.ActiveSelf);
        Assert.Equal(playing, game.Game.isPaues);
        Assert.Equal(playing ? 0f : 1f, game.Engine.Time.TimeScale);
        Assert.Equal(playing ? 1 : 0, game.Sent("Pause_Button"));

        // Coming back leaves the pause to the player; P resumes as Esc does.
        game.Host.SetWindowFocus(true);
        // The second lets the lock that follows a pause run out, so the later Pause press is
        // accepted. It passes although the time scale is 0.
        game.StepSeconds(1);
        Assert.Equal(playing, game.Game.pausePanel.ActiveSelf);
        // In the menu nothing was paused, so there is nothing to resume.
        if (!playing) return;
        Press(game, GameButtons.Pause);
        Assert.False(game.Game.pausePanel.ActiveSelf);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
    }
}
