/*
 * Checks the assembled desktop services against a real folder. One test drives preferences,
 * analytics, a share and the network switch through the service set, then looks for the effects on
 * disk, in the clipboard and in the notice. The other starts twice on a damaged store to see that
 * the notice belongs to the first start alone.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class DesktopServicesTests
{
    [Fact]
    public void TheDesktopSetKeepsItsFilesInTheGivenFolderAndAnswersAShare()
    {
        using var dir = new TempFolder();
        string folder = Path.Combine(dir.Path, "quillop");
        using var desktop = DesktopServices.Create(folder);
        var services = desktop.Services;

        services.Prefs.SetInt("Coins", 9);
        services.Prefs.Flush();
        services.Analytics.LogEvent("Share_Button_Click");
        var shared = new List<string>();
        // The clipboard is replaced by a list, so the shared text can be read back without a real
        // desktop.
        desktop.Application.ClipboardWriter = shared.Add;
        var intent = services.Android.New("android.content.Intent");
        services.Android.Call(intent, "setAction", services.Android.GetStatic("android.content.Intent", "ACTION_SEND"));
        services.Android.Call(intent, "putExtra", services.Android.GetStatic("android.content.Intent", "EXTRA_TEXT"), "https://example.com");
        var chooser = services.Android.CallStatic("android.content.Intent", "createChooser", intent, "Share");
        services.Android.Call(services.Android.GetStatic(AndroidPlayer.ClassName, AndroidPlayer.CurrentActivityField), "startActivity", chooser);

        // A second store on the same folder reads the value from disk, not from the first store's
        // memory.
        Assert.Equal(9, new PrefsStore(new JsonFilePrefsBacking(folder)).GetInt("Coins"));
        Assert.Single(File.ReadAllLines(Path.Combine(folder, "analytics.jsonl")));
        Assert.Equal(["https://example.com"], shared);
        Assert.NotNull(desktop.Application.Notice);
        Assert.Equal(AppPlatform.Desktop, services.Application.Platform);
        desktop.Network.ForcedOffline = true;
        Assert.False(services.Network.IsReachable);
    }

    [Fact]
    public void ADamagedStoreSetAsideIsToldOnceInANoticeNamingTheKeptFile()
    {
        using var dir = new TempFolder();
        // The JSON stops inside a key, so the store cannot be parsed and is set aside.
        File.WriteAllText(dir.File("prefs.json"), "{\"Coins\": 12, \"Curr");
        var errors = new StringWriter();

        // The first set is disposed before the second starts, as when the game is closed and run
        // again.
        using (var first = DesktopServices.Create(dir.Path, errors))
        {
            string kept = Assert.Single(Directory.GetFiles(dir.Path, "prefs.json.corrupt-*"));
            Assert.Contains(kept, first.Application.Notice);
        }
        using var second = DesktopServices.Create(dir.Path, errors);
        Assert.Null(second.Application.Notice);
    }
}
