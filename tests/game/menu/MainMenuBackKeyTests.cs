/*
 * Drives the back key through the menu's states and checks which panel it closes, opens or leaves
 * alone. MenuSteps.Back presses the key and then runs one frame, in which the menu answers it. The
 * consent tests build a bare GameFixture with no stored answer, while the others start from
 * MenuSteps.Agreed, past the consent panel and with the event list emptied.
 */
namespace Quillop.Tests.Game;

[Collection("Game")]
public class MainMenuBackKeyTests
{
    [Fact]
    public void AtFirstLaunchTheConsentPanelCoversTheMenuAndTheBackKeyQuitsWithAClick()
    {
        using var game = new GameFixture();
        game.Step();
        var menu = game.Menu();
        Assert.True(menu.PPPanel.ActiveSelf);
        Assert.True(menu.mainPanel.ActiveSelf);

        game.Back();
        Assert.Equal(1, game.Application.QuitRequests);
        Assert.True(game.Clicks() > 0);
    }

    [Fact]
    public void AgreeingStoresItAndTheNextStartShowsNoConsent()
    {
        using var game = new GameFixture();
        game.Step();
        game.Menu().PPAgree();
        Assert.False(game.Menu().PPPanel.ActiveSelf);
        Assert.Equal(1, game.Prefs.GetInt("iAgree"));
        Assert.Contains("Privacy_Policy_Agree", game.Analytics.Names());

        // The reload acts as a second start on the same stored values. With the consent panel
        // gone, the back key no longer asks the application to quit.
        game.Engine.ReloadScene();
        game.Step(2);
        Assert.False(game.Menu().PPPanel.ActiveSelf);
        game.Back();
        Assert.Equal(0, game.Application.QuitRequests);
    }

    [Fact]
    public void TheBackKeyClosesTheShopThenOpensTheQuitPanelWhichIgnoresItForHalfASecond()
    {
        using var game = MenuSteps.Agreed();
        var menu = game.Menu();
        menu.OpenShowPanel();
        game.Analytics.Clear();

        game.Back();
        Assert.False(menu.shopPanel.ActiveSelf);
        Assert.True(menu.mainPanel.ActiveSelf);
        Assert.False(menu.quitPanel.ActiveSelf);
        Assert.Equal(["Shop_Close_Button_Click"], game.Analytics.Names());

        game.Back();
        Assert.True(menu.quitPanel.ActiveSelf);
        Assert.True(menu.isQuit);

        // After 0.3 s the half second since opening is not over, so the press neither closes the
        // panel nor clicks. A further 0.3 s makes about 0.6 s, and the same press then closes it
        // with one click.
        game.Host.StepSeconds(0.3);
        int clicks = game.Clicks();
        game.Back();
        Assert.True(menu.quitPanel.ActiveSelf);
        Assert.Equal(clicks, game.Clicks());

        game.Host.StepSeconds(0.3);
        game.Back();
        Assert.False(menu.quitPanel.ActiveSelf);
        Assert.False(menu.isQuit);
        Assert.Equal(clicks + 1, game.Clicks());
        Assert.Equal(0, game.Application.QuitRequests);
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("information")]
    public void TheBackKeyClosesAnOpenPopOverBeforeAnythingElse(string popOver)
    {
        using var game = MenuSteps.Agreed();
        var menu = game.Menu();
        if (popOver == "settings") menu.SettingClick();
        else menu.InformationClick();
        // 0.6 s gets past the half second in which the pop-over's own button refuses to toggle it
        // again.
        game.Host.StepSeconds(0.6);

        game.Back();
        Assert.False(popOver == "settings" ? menu.isSetting : menu.isInformation);
        Assert.False(menu.quitPanel.ActiveSelf);
        // The flag clears with the key press, but the panel stays active while its closing
        // animation runs, so it is read only half a second later.
        game.Host.StepSeconds(0.5);
        Assert.False((popOver == "settings" ? menu.settingPanel : menu.InformationPanel).ActiveSelf);
    }

    [Theory]
    [InlineData("playing")]
    [InlineData("advert backdrop")]
    public void TheBackKeyDoesNothingHereDuringPlayOrBehindAnAdvert(string situation)
    {
        using var game = MenuSteps.Agreed();
        var menu = game.Menu();
        if (situation == "playing")
        {
            game.Game.StartGame();
            game.Step();
        }
        else
        {
            game.Game.noAddPanel.SetActive(true);
        }
        int clicks = game.Clicks();
        game.Back();
        Assert.False(menu.quitPanel.ActiveSelf);
        Assert.False(menu.isQuit);
        // Clicks are compared only behind the advert; during play the test makes no claim about
        // sound.
        if (situation == "advert backdrop") Assert.Equal(clicks, game.Clicks());
    }

    [Fact]
    public void AfterARestartTheMenuPanelNeverShowsAndPlayStartsAtOnce()
    {
        using var game = MenuSteps.Agreed();
        // The mark is used up by the next menu start, which leaves the main panel hidden, starts
        // play and sets the mark back to 0.
        Manager.instance.setIsGameRestart = 1;
        game.Engine.ReloadScene();
        game.Step(2);
        var menu = game.Menu();
        Assert.False(menu.mainPanel.ActiveSelf);
        Assert.True(menu.coinBase.ActiveSelf);
        Assert.True(game.Game.isPlayable);
        Assert.Equal(0, Manager.instance.setIsGameRestart);
    }
}
