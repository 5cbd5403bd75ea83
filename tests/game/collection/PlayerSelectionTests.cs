/*
 * Checks buying and selecting in the shop: what an item costs, what is saved, which marks show and
 * what the runner and balls wear. A test makes a ShopScene with a starting balance, opens the
 * panel and turns to a page where that matters, then clicks through a tap or a direct SelectPlayer
 * or SelectBall call. Results are read back from the saved values in DataBase and Prefs and from
 * the scene's objects. Opening and turning also step the host until their animations end, so they
 * come before the action under test.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

/// <summary>
/// DataBase and Ball.Material are reached statically, so tests share them; xUnit does not run tests
/// of one collection in parallel with each other.
/// </summary>
[Collection("Game")]
public class PlayerSelectionTests
{
    /// <summary>Coins against the price of the page the item stands on: exactly enough buys and leaves nothing, one short refuses.</summary>
    [Theory]
    [InlineData("look", 2, 0, 700, true)]
    [InlineData("look", 2, 0, 699, false)]
    [InlineData("look", 11, 1, 1000, true)]
    [InlineData("look", 11, 1, 999, false)]
    [InlineData("ball", 4, 2, 700, true)]
    [InlineData("ball", 4, 2, 699, false)]
    public void ABalanceEqualToThePriceBuysAndOneShortRefuses(string kind, int number, int page, int coins, bool bought)
    {
        using var shop = new ShopScene(coins);
        shop.Open();
        shop.Turn(page);
        bool look = kind == "look";
        var badge = look ? shop.LookBadge(number) : shop.BallBadge(number);
        string key = (look ? "Player" : "Ball") + number;
        // A marker text: a refused purchase must leave it standing, while a successful one
        // overwrites it with the new balance, "0".
        shop.Game.coinText.Value = "before";

        // The tap presses at the button's place on screen, so the item's page has to be turned
        // into view first.
        shop.Tap(badge.SceneObject);

        Assert.Equal(bought ? 0 : coins, DataBase.GetCoins());
        Assert.Equal(bought ? 1 : 0, shop.Prefs.GetInt(key));
        // A refusal leaves the selection at number 1, which a fresh scene starts with.
        Assert.Equal(bought ? number : 1, look ? DataBase.GetPlayer() : DataBase.GetBall());
        Assert.Equal(!bought, shop.Selection.unlockLable.ActiveSelf);
        Assert.Equal(bought ? "0" : "before", shop.Game.coinText.Value);
        string prefix = look ? "Player" : "Ball";
        // The success event carries the item's number, as in Player_Purchase_SuccessFully_2; the
        // refusal event has no number.
        Assert.Contains(bought ? $"{prefix}_Purchase_SuccessFully_{number}" : $"{prefix}_Purchase_Not_Enough_Coin", shop.Analytics.Names());
    }

    [Fact]
    public void AFailedPurchaseBlinksTheLockRedAndWhiteOnRealTimeAndLeavesItWhite()
    {
        using var shop = new ShopScene(10);
        shop.Open();
        var lockImage = shop.LookBadge(5).lockImg.GetComponent<Image>()!;
        // Blue is neither blink colour, so the red expected first must have been set by the click.
        lockImage.Color = new Rgba(0, 0, 1);
        // With scaled time stopped, a blink that counted scaled seconds would never advance.
        shop.Engine.Time.TimeScale = 0;

        shop.Selection.SelectPlayer(5);
        // The first sample is taken before any step, so the red has to appear within SelectPlayer
        // itself.
        var seen = new List<Rgba> { lockImage.Color };
        for (int i = 0; i < 40; i++)
        {
            shop.Host.StepOnce(0.02);
            // Records a colour when it differs from the last one seen, so red held over several
            // frames counts once and three blinks give six entries.
            if (seen[^1] != lockImage.Color) seen.Add(lockImage.Color);
        }

        var red = new Rgba(1, 0, 0);
        Assert.Equal(new[] { red, Rgba.white, red, Rgba.white, red, Rgba.white }, seen);
        Assert.True(shop.LookBadge(5).lockImg.ActiveSelf);
    }

    [Fact]
    public void TwoQuickFailedClicksBlinkSideBySideAndStillEndWhite()
    {
        using var shop = new ShopScene(10);
        shop.Open();
        var lockImage = shop.BallBadge(3).lockImg.GetComponent<Image>()!;
        shop.Selection.SelectBall(3);
        // The second click lands about 0.36 s into the first blink, so two blinks drive one image.
        shop.Host.StepSeconds(0.36);
        shop.Selection.SelectBall(3);

        bool redAfterTheFirstEnded = false;
        for (int i = 0; i < 50; i++)
        {
            shop.Host.StepOnce(0.02);
            // Steps 20 to 27 end 0.42 to 0.56 s after the second click, about 0.78 to 0.92 s after
            // the first. The first blink is over by then, so red seen here belongs to the second.
            if (i >= 20 && i < 28 && lockImage.Color == new Rgba(1, 0, 0)) redAfterTheFirstEnded = true;
        }
        Assert.True(redAfterTheFirstEnded, "the second blink runs on after the first has ended");
        Assert.Equal(Rgba.white, lockImage.Color);
    }

    [Theory]
    [InlineData(0, 700)]
    [InlineData(1, 1000)]
    [InlineData(2, 700)]
    public void ThePriceFollowsThePageAndTheAnimalPageKeepsTheLastOne(int page, int price)
    {
        using var shop = new ShopScene();
        shop.Open();
        shop.Turn(page);
        Assert.Equal(price, shop.Selection.unlockAmount);
        Assert.Equal("Unlock " + price, shop.Selection.unlockTxt.Value);
        Assert.Equal("Unlock " + price, shop.Selection.unlockTxt2.Value);

        // Page 3 holds the animals and sets no price, so the amount and its label must stay as the
        // previous page left them.
        shop.Turn(3);
        Assert.Equal(price, shop.Selection.unlockAmount);
        Assert.Equal("Unlock " + price, shop.Selection.unlockTxt.Value);
    }

    [Fact]
    public void APurchaseRemovesTheLockAtOnceAndLeavesTheOnlySelectedMarkOfItsRow()
    {
        using var shop = new ShopScene(5000);
        shop.Open();
        Assert.True(shop.LookBadge(1).unlockImg.ActiveSelf);
        Assert.True(shop.LookBadge(3).lockImg.ActiveSelf);

        shop.Selection.SelectPlayer(3);

        Assert.False(shop.LookBadge(3).lockImg.ActiveSelf);
        // Looks through the whole look row, so a mark left behind on look 1 would show up as a
        // second entry. Look 3 sits at index 2, because numbers start at 1 and the arrays at 0.
        var marked = shop.Selection.playerBtn.Where(b => b.GetComponent<CheckUnlock>()!.unlockImg.ActiveSelf).ToList();
        Assert.Equal(new[] { shop.Selection.playerBtn[2] }, marked);
        Assert.Same(shop.Selection.playerImage[2], shop.Selection.showPlayer.Sprite);
        Assert.True(shop.BallBadge(1).unlockImg.ActiveSelf, "the ball row keeps its own mark");
    }

    [Fact]
    public void ClickingAnOwnedItemNeverTouchesTheBalance()
    {
        using var shop = new ShopScene(1234);
        shop.Open();
        // Marks ball 6 as owned after the shop has opened, so the click must go by the stored flag
        // as it is now.
        shop.Prefs.SetInt("Ball6", 1);
        shop.Selection.SelectBall(6);
        Assert.Equal(1234, DataBase.GetCoins());
        Assert.Equal(6, DataBase.GetBall());
        Assert.Contains("Purchase_Ball_Change", shop.Analytics.Names());
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(12, true)]
    public void LooksAboveNineWearTheTexturedMaterialTheOthersAPaletteColour(int number, bool textured)
    {
        using var shop = new ShopScene(5000);
        shop.Open();
        // Look 9 is on page 0 and look 10 on page 1.
        shop.Turn(number > 9 ? 1 : 0);
        shop.Selection.SelectPlayer(number);

        var material = shop.Torso.Material;
        if (textured)
        {
            Assert.Same(shop.Selection.playerSkin, material);
            Assert.Same(shop.Selection.playerSkinTexture[number - 1], material.GetTexture("_MainTex"));
            // A white colour leaves the texture untinted, even if the material had another colour
            // before.
            Assert.Equal(Rgba.white, material.Color);
        }
        else
        {
            Assert.Same(shop.Selection.playerColor, material);
            Assert.Equal(ColorManager.PlayerColor[number - 1], material.Color);
        }
    }

    [Fact]
    public void TheRunnerAndTheBallsWearTheStoredChoiceBeforeTheShopIsEverOpened()
    {
        using var shop = new ShopScene();
        // Open is not called here: building the scene and its one step must already have applied
        // the stored choice.
        Assert.Same(shop.Selection.playerColor, shop.Torso.Material);
        Assert.Equal(ColorManager.PlayerColor[0], shop.Torso.Material.Color);
        Assert.Equal(ColorManager.ballColors[0], Ball.Material.Color);
        Assert.False(shop.Shop.Root.ActiveSelf);
    }

    [Fact]
    public void BallsTakeTheSelectedColourAndQuittingLeavesTheSharedMaterialAtTheFirstBall()
    {
        using var shop = new ShopScene(700);
        shop.Open();
        shop.Turn(2);
        shop.Selection.SelectBall(7);
        // This ball is built after the selection, so it can show the colour only by taking it from
        // the current choice.
        var ball = shop.Engine.Build(() => Ball.Build(shop.Engine, null, new Vec3(0, 1, 5)));
        Assert.Equal(ColorManager.ballColors[6], ball.GetComponent<MeshRenderer>()!.Material.Color);

        shop.Engine.Quit();

        // Quitting puts back the colour of the static material, which outlives the scene, but
        // keeps the saved choice of ball 7.
        Assert.Equal(ColorManager.ballColors[0], Ball.Material.Color);
        Assert.Equal(7, DataBase.GetBall());
    }

    [Fact]
    public void ACharacterClickLeavesTheAnimalSkinEvenWhenItCannotBeBought()
    {
        using var shop = new ShopScene();
        shop.Open();
        var runner = shop.Runner;
        // Puts an animal costume on by setting the runner's fields directly; the check below
        // proves it is showing before the click has to remove it.
        runner.showchestcount = 3;
        runner.Selectanimal = 2;
        runner.PlayerSelect = 3;
        runner.SelectAnimal();
        Assert.True(runner.fishPlayer.ActiveSelf);

        // The balance is 0, so look 6 is refused. The costume still comes off and the torso
        // returns to the stored look 1.
        shop.Selection.SelectPlayer(6);

        Assert.False(runner.fishPlayer.ActiveSelf);
        Assert.Equal(1, runner.Selectanimal);
        Assert.Equal(1, shop.Prefs.GetInt("selectply"));
        Assert.Same(shop.Selection.playerColor, shop.Torso.Material);
        Assert.Equal(ColorManager.PlayerColor[0], shop.Torso.Material.Color);
        Assert.Equal(0, shop.Prefs.GetInt("Player6"));
    }

    [Fact]
    public void TheTabsSendThePageNumberAndTurnThePage()
    {
        using var shop = new ShopScene();
        shop.Open();
        var tabs = shop.Shop.Root.Find("Card/Tabs")!;
        shop.Tap(tabs.GetChild(2));
        shop.Host.StepSeconds(1.5);

        // Takes the latest page event, so page changes sent earlier cannot affect the check.
        var e = shop.Analytics.Events.Last(x => x.Name == "Setting_Page_Change");
        Assert.Equal(new[] { new AnalyticsParameter("Page_No", 2) }, e.Parameters);
        Assert.Equal(2, shop.Pages.CurrentPage);
        Assert.Same(shop.Selection.ballImage[0], shop.Selection.showPlayer.Sprite);
    }
}
