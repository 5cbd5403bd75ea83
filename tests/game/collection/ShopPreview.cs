using Quillop.Desktop;
using Quillop.Platform;

namespace Quillop.Tests.Game;

/// <summary>
/// Draws the shop and the runner's animal costumes in a real window and saves screenshots into the folder named by
/// QUILLOP_CONTENT_PREVIEW, for a person to look at. Skipped when the variable or a display is missing.
/// </summary>
[Collection("Game")]
public class ShopPreview
{
    static readonly string folder = PreviewFactAttribute.Folder;

    [PreviewFact(window: true)]
    public void WritesShopScreenshotsWhenAsked()
    {
        for (int page = 0; page < 4; page++)
        {
            int shown = page;
            Shoot($"shop-page-{page}.png", shop =>
            {
                shop.Prefs.SetInt("Player3", 1);
                shop.Prefs.SetInt("Player11", 1);
                shop.Prefs.SetInt("Ball5", 1);
                DataBase.SetPlayer(3);
                DataBase.SetBall(5);
                Win(shop.Runner, 4);
                shop.Runner.SelecteChestroom(3);
                shop.Open();
                shop.Turn(shown);
                if (shown == 0) shop.Selection.SelectPlayer(8);
            });
        }
    }

    [PreviewFact(window: true)]
    public void WritesCostumeScreenshotsWhenAsked()
    {
        for (int n = 1; n <= 9; n++)
            foreach (var (side, offset) in new[] { ("back", new Vec3(0.9f, 1.1f, -2.6f)), ("front", new Vec3(-1.3f, 0.8f, 2.4f)) })
            {
                int animal = n;
                Shoot($"costume-{n}-{side}.png", shop =>
                {
                    Win(shop.Runner, 9);
                    shop.Runner.SelecteChestroom(animal);
                    var camera = shop.Engine.RenderWorld.MainCamera!.Transform;
                    var at = shop.Runner.Transform.Position + new Vec3(0, 0.9f, 0);
                    camera.Position = at + offset;
                    camera.Rotation = Quat.LookRotation(at - camera.Position, Vec3.up);
                });
            }
    }

    static void Win(PlayerMove runner, int count)
    {
        runner.showchestcount = count;
        for (int i = 0; i < count; i++) runner.lockcharacter[i].SetActive(false);
    }

    /// <summary>Arranges a fresh scene headless, then hands its engine to a window that draws a few frames and saves the last.</summary>
    static void Shoot(string file, Action<ShopScene> arrange)
    {
        Directory.CreateDirectory(folder);
        var shop = new ShopScene(2500);
        arrange(shop);
        var engine = shop.Engine;
        foreach (var root in engine.Roots.ToList()) engine.KeepOnLoad(root);
        engine.RegisterScene("Preview", _ => { });
        using var host = new DesktopHost(new DesktopOptions { Size = (540, 960), Frames = 3, ScreenshotPath = Path.Combine(folder, file) }, () => new HostedEngine(engine), "Preview", TextWriter.Null);
        host.Run();
    }
}
