using System.Diagnostics;
using Quillop.Desktop;
using Quillop.Platform;
using Quillop.Tests.Platform;

namespace Quillop.Tests.Desktop;

/// <summary>Real key presses, typed into the real window by xdotool, play the game.</summary>
[Collection(WindowCollection.Name)]
public class KeyboardWindowTests
{
    [XdotoolFact]
    public void TabThenEnterStartALevelAndTheArrowKeysSteer()
    {
        using var data = new TempFolder();
        // Past the first start's consent panel, so PLAY is the menu's main button.
        File.WriteAllText(Path.Combine(data.Path, "prefs.json"), """{ "iAgree": 1 }""");
        using var services = DesktopServices.Create(data.Path, TextWriter.Null);
        // Offline no interstitial loads, so PLAY starts the level at once.
        services.Network.ToggleOffline();
        var engine = new Engine(services.Services);
        SceneCatalog.Register(engine);
        using var host = new DesktopHost(new DesktopOptions { Size = (360, 640) }, () => HostedEngine.Over(services, engine), SceneCatalog.StartScene, TextWriter.Null);
        while (host.Frames < 30) host.RunFrame();
        var game = GameController.instance;
        Assert.False(game.isPlayable);

        RunWhileTyping(host, "Tab", "Return");
        Assert.True(game.isPlayable, "Tab then Enter did not start the level");

        host.RunFrame();
        float before = PlayerMove.instance.Transform.Position.x;
        RunWhileTyping(host, "Right");
        float after = PlayerMove.instance.Transform.Position.x;
        Assert.True(after - before > 0.5f, $"the runner went from x {before} to {after} while → was held");
    }

    /// <summary>Focuses the window, then holds each key for 150 ms in turn, drawing frames all the while.</summary>
    static void RunWhileTyping(DesktopHost host, params string[] keys)
    {
        string script = "id=$(xdotool search --sync --name '^Quillop$' | head -n 1); xdotool windowfocus \"$id\"; sleep 0.3; " +
            string.Join(" ", keys.Select(k => $"xdotool keydown {k}; sleep {(k == "Right" ? "0.5" : "0.15")}; xdotool keyup {k}; sleep 0.3;"));
        using var typing = Process.Start(new ProcessStartInfo("sh", ["-c", script]) { UseShellExecute = false })!;
        // Bounded by frames rather than by the clock: 60 frames a second, with room for a slow machine.
        for (int i = 0; i < 60 * 30 && !typing.HasExited; i++) host.RunFrame();
        typing.WaitForExit();
        for (int i = 0; i < 10; i++) host.RunFrame();
    }
}
