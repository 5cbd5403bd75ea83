/*
 * Checks the menu buttons that lead elsewhere: the web links, sharing, the demo scene and the
 * information panel. Nothing really opens, because the fixture's application records the links and
 * its Android bridge records the calls, which the tests read back. MenuSteps.Agreed empties the
 * event list first, so a test can compare all events sent by its press.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

[Collection("Game")]
public class MenuLinksTests
{
    [Theory]
    [InlineData("like", "Like_Button_Click")]
    [InlineData("privacy policy", "Privacy_Policy_Button_Click")]
    [InlineData("more apps", "More_App_Button_Click")]
    public void ALinkButtonSendsItsEventClicksAndOpensItsLink(string link, string analyticsEvent)
    {
        using var game = MenuSteps.Agreed();
        var menu = game.Menu();
        var manager = Manager.instance;
        // Three different links make a button that opens another button's link fail the test.
        manager.strLike = "https://like.example/quillop";
        manager.strPrivacyPolicy = "https://privacy.example/quillop";
        manager.strMoreApp = "https://apps.example/quillop";
        Action press = link switch { "like" => menu.BtnLike, "privacy policy" => menu.BtbnPP, _ => menu.BtbMoreAPP };
        string expected = link switch { "like" => manager.strLike, "privacy policy" => manager.strPrivacyPolicy, _ => manager.strMoreApp };

        press();
        Assert.Equal([expected], game.Application.OpenedLinks);
        Assert.Equal([analyticsEvent], game.Analytics.Names());
        Assert.Equal(1, game.Clicks());
    }

    [Fact]
    public void ShareStartsASendIntentWithTheShareLinkInAChooserTitledShare()
    {
        using var game = MenuSteps.Agreed();
        var bridge = (OffAndroidBridge)game.Engine.Services.Android;
        game.Menu().BtnShareApp();

        Assert.Equal(["Share_Button_Click"], game.Analytics.Names());
        Assert.Equal(1, game.Clicks());
        // The share call is the last one on the bridge, and the rest is read backwards from it.
        // Its first argument is the chooser, and the chooser's Origin is the call that made it,
        // with the intent as argument 0 and the title as argument 1.
        var start = bridge.Calls[^1];
        Assert.True(ShareIntentReader.TryReadSharedText(start, out string text));
        Assert.Equal(Manager.instance.strShareApp, text);
        var chooser = (AndroidObject)start.Args[0]!;
        Assert.Equal("Share", chooser.Origin.Args[1]);
        var intent = (AndroidObject)chooser.Origin.Args[0]!;
        Assert.Empty(intent.Origin.Args);
        // The order matters to the check below, which finds the type as the argument of the third
        // call.
        Assert.Equal(["setAction", "putExtra", "setType"], intent.Calls.Select(c => c.Member));
        Assert.Equal("text/plain", intent.Calls[2].Args[0]);
    }

    [Fact]
    public void TheDemoButtonLoadsTheDemoWithTheTimeScaleBackAtOneAndNoEventOrClick()
    {
        using var game = MenuSteps.Agreed();
        // A stopped clock shows that the button itself sets the time scale back to 1.
        game.Engine.Time.TimeScale = 0;
        int loads = game.Engine.SceneLoads;
        var menu = game.Menu();

        menu.DemoScene();
        game.Step(2);
        Assert.Equal(1, game.Engine.Time.TimeScale);
        Assert.Equal(loads + 1, game.Engine.SceneLoads);
        // A different menu instance shows that the scene was really built again and not just
        // switched to play.
        Assert.NotSame(menu, MainMenu.instance);
        Assert.True(game.Game.isPlayable);
        Assert.Empty(game.Analytics.Names());
        Assert.Equal(0, game.Clicks());
    }

    [Fact]
    public void ASecondInformationPressWithinHalfASecondOnlySendsItsEventAndClosingTakesItsAnimation()
    {
        using var game = MenuSteps.Agreed();
        var menu = game.Menu();
        var animator = menu.InformationPanel.GetComponent<Animator>()!;

        menu.InformationClick();
        Assert.True(menu.InformationPanel.ActiveSelf);
        Assert.Equal("Information", animator.CurrentStateName);
        game.Host.StepSeconds(0.3);
        menu.InformationClick();
        Assert.True(menu.isInformation);
        Assert.Equal(2, game.Analytics.Count("Information_Button_Click"));
        Assert.Equal(1, game.Clicks());

        // 0.3 + 0.25 = 0.55 s since the first press, so this press closes the panel; the refused
        // one in between did not restart the half second.
        game.Host.StepSeconds(0.25);
        menu.InformationClick();
        Assert.False(menu.isInformation);
        Assert.Equal("InformationReturn", animator.CurrentStateName);
        // The panel stays active while InformationReturn plays: still there after 0.35 s, hidden
        // after 0.45 s.
        game.Host.StepSeconds(0.35);
        Assert.True(menu.InformationPanel.ActiveSelf);
        game.Host.StepSeconds(0.1);
        Assert.False(menu.InformationPanel.ActiveSelf);
    }
}
