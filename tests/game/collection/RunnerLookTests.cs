/*
 * Checks that a new look reaches the runner's whole figure within one frame, whether it comes from
 * the shop, from an animal skin, or from the shop over an animal skin. The parts are found by
 * colour: those wearing the old look are recorded first. After one step that same set must wear
 * the new colour, and none of it the old.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

[Collection("Game")]
public class RunnerLookTests
{
    /// <summary>The renderers of the figure that wear a look's colour, or the legs' shade of it.</summary>
    static List<MeshRenderer> Wearing(PlayerMove runner, Rgba look) =>
        runner.SceneObject.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.Material.Color == look || r.Material.Color == LimbShade.ShadeOf(look)).ToList();

    public enum Change { ShopLook, AnimalSkin, AnimalThenShopLook }

    [Theory]
    [InlineData(Change.ShopLook)]
    [InlineData(Change.AnimalSkin)]
    [InlineData(Change.AnimalThenShopLook)]
    public void EveryPartOfTheFigureTakesTheNewLookInTheFrameItChanges(Change change)
    {
        using var shop = new ShopScene();
        var runner = shop.Runner;
        var old = ColorManager.PlayerColor[DataBase.GetPlayer() - 1];
        var figure = Wearing(runner, old);
        // Guards the recorded set: if it were empty, the comparisons at the end would pass without
        // testing anything.
        Assert.Contains(figure, r => r.SceneObject.Name == "LeftLegMesh");
        Assert.True(figure.Count >= 6, string.Join(", ", figure.Select(r => r.SceneObject.Name)));

        if (change != Change.ShopLook)
        {
            // Animal 3 was found in the chest room: its lock in the shop is open.
            runner.showchestcount = 3;
            runner.lockcharacter[2].SetActive(false);
            runner.SelecteChestroom(3);
        }
        var look = runner.fishcolor;
        if (change != Change.AnimalSkin)
        {
            // Marks look 4 as owned, since the scene starts with no coins to buy it.
            shop.Prefs.SetInt("Player4", 1);
            shop.Selection.SelectPlayer(4);
            look = ColorManager.PlayerColor[3];
        }
        shop.Host.Step();

        Assert.Empty(Wearing(runner, old).Intersect(figure).Select(r => r.SceneObject.Name));
        Assert.Equal(figure.Select(r => r.SceneObject.Name).Order(), Wearing(runner, look).Intersect(figure).Select(r => r.SceneObject.Name).Order());
    }
}
