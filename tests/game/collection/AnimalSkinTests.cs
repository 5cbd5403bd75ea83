/*
 * Checks the animal skins: which model, check mark, lock, portrait and body colour show for the
 * animal worn, and what the shop stores when one is tapped. The state lies in three PlayerMove
 * fields: Selectanimal is the mode, with 2 for animals, PlayerSelect is the animal from 1 to 9,
 * and showchestcount is how many are won. Tests set these directly or through the chest room and
 * shop taps, and SelectAnimal then applies them to the scene. Mode and animal are also kept in the
 * store as "selectply" and "stplayer".
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

[Collection("Game")]
public class AnimalSkinTests
{
    /// <summary>The chest room has offered animals 1 to <paramref name="count"/>; the menu's frame then hides their locks.</summary>
    static void Win(PlayerMove runner, int count)
    {
        // Animals count from 1 but the lock array from 0, so animal n has its lock at n - 1. The
        // count can be 9 at most.
        runner.showchestcount = count;
        for (int i = 0; i < count; i++) runner.lockcharacter[i].SetActive(false);
    }

    /// <summary>
    /// The order is the animal numbering: the model at index n - 1 belongs to animal n, so cat is
    /// animal 5 and dragon2 is 9. Tests that compare by position break if it changes.
    /// </summary>
    static SceneObject[] Models(PlayerMove r) =>
        new[] { r.BlackDevil, r.Reddevil, r.fishPlayer, r.HumanFace, r.cat, r.fish2, r.wolf, r.dragon1, r.dragon2 };

    [Fact]
    public void WearingAnimalThreeWithFourWonShowsOnlyItsModelMarkPreviewAndColour()
    {
        using var shop = new ShopScene();
        var runner = shop.Runner;
        runner.Selectanimal = 2;
        runner.PlayerSelect = 3;
        // Worn and won differ on purpose, so a mix-up of the two shows: only model and mark 3 may
        // be on, while locks 5 to 9 stay. Win is not called, which leaves hiding the first four
        // locks to SelectAnimal.
        runner.showchestcount = 4;

        runner.SelectAnimal();

        Assert.Equal(Enumerable.Range(1, 9).Select(n => n == 3), Models(runner).Select(m => m.ActiveSelf));
        Assert.Equal(Enumerable.Range(1, 9).Select(n => n == 3), runner.signmark.Select(m => m.ActiveSelf));
        Assert.Equal(Enumerable.Range(1, 9).Select(n => n > 4), runner.lockcharacter.Select(l => l.ActiveSelf));
        // The preview image is one shared object, whatever its name says: with animal 3 worn it
        // carries the fish portrait.
        Assert.Same(runner.fish1texuture, runner.blackdevilobj.GetComponent<RawImage>()!.Texture);
        Assert.Equal(runner.fishcolor, runner.PlayerBody.GetComponent<MeshRenderer>()!.Material.Color);
        Assert.Equal(runner.fishcolor, shop.Torso.Material.Color);
    }

    [Fact]
    public void TheMenusEveryFrameApplyAllocatesNothing()
    {
        using var shop = new ShopScene();
        var runner = shop.Runner;
        runner.Selectanimal = 2;
        runner.PlayerSelect = 8;
        runner.showchestcount = 8;
        // One apply before the count starts keeps first-call allocations out of it. The counter
        // only grows and covers this thread alone, so a collection cannot hide a single allocation
        // in the thousand calls.
        runner.SelectAnimal();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) runner.SelectAnimal();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(1, 0f, 0f, 0f)]
    [InlineData(2, 1f, 0f, 0f)]
    public void TheDevilsWearFixedBodyColours(int animal, float r, float g, float b)
    {
        using var shop = new ShopScene();
        var runner = shop.Runner;
        runner.Selectanimal = 2;
        runner.PlayerSelect = animal;
        runner.SelectAnimal();
        Assert.Equal(new Rgba(r, g, b), runner.PlayerBody.GetComponent<MeshRenderer>()!.Material.Color);
    }

    /// <summary>
    /// Animal 3 is valid but the mode is not 2; then the mode is right but 0 and 10 lie just
    /// outside 1 to 9.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 0)]
    [InlineData(2, 10)]
    public void OutsideModeTwoOrWithoutAnAnimalTheApplyDoesNothing(int mode, int animal)
    {
        using var shop = new ShopScene();
        var runner = shop.Runner;
        runner.Selectanimal = mode;
        runner.PlayerSelect = animal;
        // Taken before the call, as the proof that nothing was painted is an unchanged torso.
        var colour = shop.Torso.Material.Color;
        runner.SelectAnimal();
        Assert.All(Models(runner), m => Assert.False(m.ActiveSelf));
        Assert.Equal(colour, shop.Torso.Material.Color);
    }

    [Fact]
    public void TappingALockedAnimalChangesOnlyTheModeAndTheNextApplyKeepsTheWornOne()
    {
        using var shop = new ShopScene();
        shop.Open();
        var runner = shop.Runner;
        Win(runner, 2);
        runner.SelecteChestroom(2);
        runner.hideanimal();
        shop.Turn(3);

        // Index 4 is the lock of animal 5, the cat, beyond the two won. The tap goes to the lock's
        // parent, the shop item itself.
        shop.Tap(runner.lockcharacter[4].Parent!);

        Assert.Equal(2, runner.Selectanimal);
        Assert.Equal(2, shop.Prefs.GetInt("selectply"));
        Assert.Equal(2, runner.PlayerSelect);
        Assert.Equal(2, shop.Prefs.GetInt("stplayer"));
        Assert.False(runner.cat.ActiveSelf);

        // The tap left PlayerSelect at 2, so applying again brings back the second model and not
        // the tapped one.
        runner.SelectAnimal();
        Assert.True(runner.Reddevil.ActiveSelf);
        Assert.False(runner.cat.ActiveSelf);
    }

    [Fact]
    public void TappingAWonAnimalWearsItAndStoresIt()
    {
        using var shop = new ShopScene();
        shop.Open();
        var runner = shop.Runner;
        Win(runner, 9);
        shop.Turn(3);
        runner.Selectanimal = 2;
        // Starting from animal 1 makes the tap move the mark: the one at index 0 must go off as
        // the one at index 8 comes on.
        runner.PlayerSelect = 1;
        runner.SelectAnimal();

        shop.Tap(runner.lockcharacter[8].Parent!);

        Assert.Equal(9, runner.PlayerSelect);
        Assert.Equal(9, shop.Prefs.GetInt("stplayer"));
        Assert.True(runner.dragon2.ActiveSelf);
        Assert.Equal(new[] { false, false, false, false, false, false, false, false, true }, runner.signmark.Select(m => m.ActiveSelf));
    }

    [Fact]
    public void LeavingTheAnimalSkinHidesEveryModelAndStoresModeOne()
    {
        using var shop = new ShopScene();
        var runner = shop.Runner;
        Win(runner, 5);
        runner.SelecteChestroom(5);
        Assert.True(runner.cat.ActiveSelf);

        runner.colorskinball();

        Assert.All(Models(runner), m => Assert.False(m.ActiveSelf));
        // The mode is checked in the field and in the store, since the scene reads one now and a
        // later start can only know the other.
        Assert.Equal(1, runner.Selectanimal);
        Assert.Equal(1, shop.Prefs.GetInt("selectply"));
        Assert.Equal(new Rgba(1, 0, 0), runner.PlayerBody.GetComponent<MeshRenderer>()!.Material.Color);
    }

    [Fact]
    public void EachAnimalHasItsOwnCostumeAndPortrait()
    {
        using var shop = new ShopScene();
        var runner = shop.Runner;
        var models = Models(runner);
        Assert.Equal(9, models.Distinct().Count());
        // Inactive parts are counted too, because a model that is not worn is switched off.
        Assert.All(models, m => Assert.True(m.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Count >= 6, m.Name));
        var portraits = new[]
        {
            runner.blckobjTexture, runner.Redtexuture, runner.fish1texuture, runner.humantexuture, runner.cattexuture,
            runner.fish2texuture, runner.wolftexuture, runner.dragon1texuture, runner.dragon2texuture,
        };
        Assert.Equal(9, portraits.Distinct().Count());
        foreach (var t in portraits)
        {
            int opaque = 0;
            // Every fourth pixel both ways is sampled, one in 16. A portrait 256 pixels square
            // would give 64 x 64 = 4096 samples, so the range would rule out both a nearly empty
            // picture and one with no transparent surround.
            for (int y = 0; y < t.Height; y += 4)
                for (int x = 0; x < t.Width; x += 4)
                    if (t.GetPixel(x, y).a > 0.9f) opaque++;
            Assert.InRange(opaque, 1000, 3800);
        }
    }
}
