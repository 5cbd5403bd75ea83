/*
 * Checks that a button which cannot act is faded and ignores a tap, and that it recovers once it
 * may act. Each test drives a real game to the state in question, then Tap sends a pointer press
 * and release through the host. The outcome is read from the recorded clicks, analytics, adverts,
 * quit requests and opened links.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

/// <summary>A control that cannot act looks so and refuses a tap: no click, no sound, no event.</summary>
[Collection("Game")]
public class DisabledControlsTests
{
    /// <summary>Presses the middle of a button's face for a frame and releases it the next, as a finger would.</summary>
    static void Tap(GameFixture game, SceneObject button)
    {
        // The layout is refreshed first so that ScreenRect holds the button's present place, not
        // that of an earlier frame.
        game.Engine.UiSystem.Refresh();
        var at = button.GetComponent<Button>()!.TargetImage!.ScreenRect.center;
        game.Host.SetPointer(true, at);
        game.Step();
        game.Host.SetPointer(false, at);
        game.Step();
    }

    static float Alpha(SceneObject button) => button.GetComponent<CanvasGroup>()!.Alpha;

    /// <summary>
    /// Names the two situations under test; the test body knows how to reach each.
    /// </summary>
    public enum Control { SaveMeAfterItsRing, YesBeforeARating }

    [Theory]
    [InlineData(Control.SaveMeAfterItsRing)]
    [InlineData(Control.YesBeforeARating)]
    public void AControlThatCannotActIsFadedAndATapOnItDoesNothing(Control control)
    {
        using var game = MenuSteps.Agreed();
        var g = game.Game;
        SceneObject button;
        if (control == Control.SaveMeAfterItsRing)
        {
            g.StartGame();
            game.StepSeconds(1);
            game.FailAt(2);
            button = g.saveMebutton.SceneObject;
            // Full opacity while the offer still runs shows that the fade found later comes from
            // the ring running out.
            Assert.Equal(1f, Alpha(button));
            // The ring fills in 500 frames.
            game.Step(520);
        }
        else
        {
            game.Back();
            game.StepSeconds(0.6);
            // Confirms that the back press opened the quit panel, so the button checked next is
            // the one on screen.
            Assert.True(game.Menu().quitPanel.ActiveSelf);
            button = game.Menu().btnQuitYes;
        }
        // Getting here took taps of its own, so the log is emptied and the click count noted just
        // before the tap under test.
        game.Analytics.Clear();
        int clicks = game.Clicks();

        // Both halves matter: the button must refuse input and also look as if it does.
        Assert.False(button.GetComponent<Button>()!.Interactable);
        Assert.Equal(DisabledLook.FadedAlpha, Alpha(button));
        Tap(game, button);

        Assert.Equal(clicks, game.Clicks());
        Assert.Empty(game.Analytics.Names());
        Assert.False(game.Ads.OverlayOpen);
        Assert.Equal(0, game.Application.QuitRequests);
        Assert.Empty(game.Application.OpenedLinks);
    }

    [Fact]
    public void YesLooksAbleOnceARatingLetsItAct()
    {
        using var game = MenuSteps.Agreed();
        game.Back();
        game.StepSeconds(0.6);
        var yes = game.Menu().btnQuitYes;
        Assert.Equal(DisabledLook.FadedAlpha, Alpha(yes));
        // Calls the rating operation directly instead of tapping a star; the step after it lets
        // the look follow.
        game.Menu().BtnRateUs(4);
        game.Step();
        Assert.Equal(1f, Alpha(yes));
        Tap(game, yes);
        // With a rating of 4, Yes opens exactly one link, which proves the tap now gets through.
        Assert.Single(game.Application.OpenedLinks);
    }
}
