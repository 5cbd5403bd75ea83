/*
 * Checks that shop badges show their lock or their mark according to the stored ownership keys.
 * Two tests set any prefs first and then open a whole ShopScene, so they see what opening writes
 * and draws. The theory skips Open: it builds a single badge with its lock and mark children,
 * stores one key and calls CheckButton directly.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

[Collection("Game")]
public class CheckUnlockTests
{
    [Fact]
    public void AFreshInstallOwnsOnlyTheFirstLookAndTheFirstBall()
    {
        using var shop = new ShopScene();
        // The key has to be missing here, so that the 1 read after Open can only have been written
        // by opening the shop.
        Assert.False(shop.Prefs.HasKey("Player1"));
        shop.Open();

        Assert.Equal(1, shop.Prefs.GetInt("Player1"));
        Assert.Equal(1, shop.Prefs.GetInt("Ball1"));
        Assert.Equal(
            Enumerable.Range(1, 12).Select(n => n != 1),
            Enumerable.Range(1, 12).Select(n => shop.LookBadge(n).lockImg.ActiveSelf));
        Assert.Equal(
            Enumerable.Range(1, 9).Select(n => n != 1),
            Enumerable.Range(1, 9).Select(n => shop.BallBadge(n).lockImg.ActiveSelf));
    }

    [Fact]
    public void AtStartTheCurrentLookIsMarkedAndShownInThePreview()
    {
        using var shop = new ShopScene();
        shop.Prefs.SetInt("Player4", 1);
        DataBase.SetPlayer(4);
        DataBase.SetBall(1);
        shop.Open();

        Assert.Equal(Enumerable.Range(1, 12).Select(n => n == 4), Enumerable.Range(1, 12).Select(n => shop.LookBadge(n).unlockImg.ActiveSelf));
        // Looks count from 1 but playerImage from 0, so look 4 is the picture at index 3.
        Assert.Same(shop.Selection.playerImage[3], shop.Selection.showPlayer.Sprite);
        Assert.True(shop.BallBadge(1).unlockImg.ActiveSelf);
    }

    /// <summary>Each kind reads its own prefix; only exactly 1 owns; the first kind set wins; a badge of no kind does nothing.</summary>
    [Theory]
    [InlineData(true, false, false, "Player3", 1, false)]
    [InlineData(true, false, false, "Player3", 2, true)]
    [InlineData(true, true, false, "Ball3", 1, true)]
    [InlineData(false, true, false, "Ball3", 1, false)]
    [InlineData(false, false, true, "Ball3", 1, false)]
    [InlineData(false, false, true, "Player3", 1, true)]
    [InlineData(false, false, false, "Player3", 0, null)]
    public void TheLockShowsUnlessTheBadgesKeyIsExactlyOne(bool isPlayer, bool isBall, bool isAnimal, string key, int value, bool? locked)
    {
        using var shop = new ShopScene();
        var (badge, lockObject) = shop.Engine.Build(() =>
        {
            var o = shop.Engine.Create("Badge");
            var lockImg = shop.Engine.Create("Lock", o);
            lockImg.AddComponent<Image>();
            var badge = o.AddComponent<CheckUnlock>(b =>
            {
                b.isPlayer = isPlayer;
                b.isBall = isBall;
                b.isAnimal = isAnimal;
                b.playerNo = 3;
                b.lockImg = lockImg;
                b.unlockImg = shop.Engine.Create("Mark", o);
            });
            return (badge, lockImg);
        });
        // The lock starts switched on, so an owned badge passes only if CheckButton hides it. The
        // badge of no kind expects null, read below as true: its lock is left as it was.
        lockObject.SetActive(true);
        shop.Prefs.SetInt(key, value);

        badge.CheckButton();

        Assert.Equal(locked ?? true, lockObject.ActiveSelf);
    }
}
