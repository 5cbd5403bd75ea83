/*
 * Checks the quit panel, where the player rates the game before Yes becomes available. The last
 * star chosen decides what Yes does: a low rating quits, a high one opens the share link and
 * stores IsRateUS. Once that is stored, the panel shows a plain message in place of the stars. The
 * tests open the panel with the back key and press its buttons through the menu's methods.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

[Collection("Game")]
public class QuitPanelTests
{
    /// <summary>
    /// Stars count from 0, so the number filled is the last star plus 1, and stars 3 and 4 open the
    /// link. In the row [3, 1] the later star wins: 2 are filled and Yes quits.
    /// </summary>
    public static TheoryData<int[], bool, int> Ratings => new()
    {
        { [0], false, 1 },
        { [2], false, 3 },
        { [3, 1], false, 2 },
        { [3], true, 4 },
        { [1, 4], true, 5 },
    };

    [Theory]
    [MemberData(nameof(Ratings))]
    public void TheLastStarChosenDecidesWhetherYesQuitsOrOpensTheShareLink(int[] stars, bool opensLink, int filled)
    {
        using var game = MenuSteps.Agreed();
        var menu = game.Menu();
        game.Back();
        Assert.True(menu.rateUsObject.ActiveSelf);
        // Yes stays locked until a star is chosen.
        Assert.False(menu.btnQuitYes.GetComponent<Button>()!.Interactable);

        foreach (int star in stars) menu.BtnRateUs(star);
        Assert.Equal(filled, menu.rateUSStart.Count(s => s.GetComponent<Image>()!.Sprite == menu.fillStar));
        // The count alone would accept gaps, so this checks that the filled stars are the first
        // ones in the row.
        Assert.All(menu.rateUSStart.Take(filled), s => Assert.Same(menu.fillStar, s.GetComponent<Image>()!.Sprite));
        Assert.True(menu.btnQuitYes.GetComponent<Button>()!.Interactable);

        menu.QuitClick();
        Assert.Equal(stars.Length, game.Analytics.Count("Rate_US_Button_Click"));
        Assert.Equal(1, game.Analytics.Count("Quit_Game_Button_Yes"));
        if (opensLink)
        {
            Assert.Equal(0, game.Application.QuitRequests);
            Assert.Equal([Manager.instance.strShareApp], game.Application.OpenedLinks);
            Assert.Equal(1, game.Prefs.GetInt("IsRateUS"));
            Assert.False(menu.quitPanel.ActiveSelf);
            Assert.True(menu.quitLongMsg.ActiveSelf);
            Assert.False(menu.rateUsObject.ActiveSelf);
            // The panel is hidden but isQuit stays set, so the next back press has to clear it
            // before the panel can open again.
            Assert.True(menu.isQuit);
        }
        else
        {
            Assert.Equal(1, game.Application.QuitRequests);
            Assert.Empty(game.Application.OpenedLinks);
            Assert.False(game.Prefs.HasKey("IsRateUS"));
        }
    }

    [Fact]
    public void AfterRatingTheBackKeyFirstClearsTheHiddenPanelThenShowsThePlainMessage()
    {
        using var game = MenuSteps.Agreed();
        var menu = game.Menu();
        game.Back();
        menu.BtnRateUs(4);
        menu.QuitClick();
        // 0.6 s gets past the half second after opening in which the back key is ignored.
        game.Host.StepSeconds(0.6);

        game.Back();
        Assert.False(menu.isQuit);
        Assert.False(menu.quitPanel.ActiveSelf);
        game.Back();
        Assert.True(menu.quitPanel.ActiveSelf);
        Assert.True(menu.quitLongMsg.ActiveSelf);
        Assert.False(menu.rateUsObject.ActiveSelf);
    }

    [Fact]
    public void OnceRatedTheNextStartOffersThePlainMessageWithYesReady()
    {
        using var game = MenuSteps.Agreed(stored: ("IsRateUS", 1));
        var menu = game.Menu();
        // The message is already chosen when the menu starts, before the panel is opened.
        Assert.True(menu.quitLongMsg.ActiveSelf);
        Assert.False(menu.rateUsObject.ActiveSelf);
        Assert.True(menu.btnQuitYes.GetComponent<Button>()!.Interactable);
        game.Back();
        menu.QuitClick();
        Assert.Equal(1, game.Application.QuitRequests);
    }

    [Fact]
    public void NoClosesThePanelAndTheNextBackOpensItAgain()
    {
        using var game = MenuSteps.Agreed();
        var menu = game.Menu();
        game.Back();
        menu.QuitCloseClick();
        Assert.False(menu.quitPanel.ActiveSelf);
        Assert.False(menu.isQuit);
        Assert.Contains("Quit_Game_Button_No", game.Analytics.Names());
        // The wait takes the test past half a second before the back key is pressed again.
        game.Host.StepSeconds(0.6);
        game.Back();
        Assert.True(menu.quitPanel.ActiveSelf);
    }
}
