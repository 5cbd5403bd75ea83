using System.Diagnostics;
using Quillop.Desktop;
using Raylib_cs;

namespace Quillop.Tests.Desktop;

/// <summary>
/// Real input for a window: xdotool sends pointer and key events to the X server, and raylib reads them as it would a
/// person's, while the test keeps the window's loop turning. Keys and buttons are held 150 ms so no frame misses them.
/// </summary>
sealed class XInput(DesktopHost host)
{
    const string Hold = "0.15";
    /// <summary>Only a window that stopped reading events takes this many frames.</summary>
    const int FrameLimit = 900;

    public static bool Installed => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(folder => folder.Length > 0 && File.Exists(Path.Combine(folder, "xdotool")));

    /// <summary>Puts the pointer over a point of the window (pixels from its top left), which also gives it the keyboard.</summary>
    public void PointAt(int x, int y) => Run(["mousemove", .. At(x, y)]);

    public void HoldKey(string key) => Run("keydown", key, "sleep", Hold, "keyup", key);

    /// <summary>Presses the left button at a point of the window, holds it and lets go.</summary>
    public void Click(int x, int y) => Run(["mousemove", .. At(x, y), "mousedown", "1", "sleep", Hold, "mouseup", "1"]);

    /// <summary>Presses at one point, moves to another in small steps, holds there and lets go.</summary>
    public void Drag(int fromX, int fromY, int toX, int toY, int steps = 12)
    {
        var args = new List<string> { "mousemove" };
        args.AddRange(At(fromX, fromY));
        args.AddRange(["mousedown", "1", "sleep", Hold]);
        for (int i = 1; i <= steps; i++)
        {
            args.Add("mousemove");
            args.AddRange(At(fromX + (toX - fromX) * i / steps, fromY + (toY - fromY) * i / steps));
            args.AddRange(["sleep", "0.04"]);
        }
        args.AddRange(["sleep", Hold, "mouseup", "1"]);
        Run([.. args]);
    }

    /// <summary>Turns the loop until <paramref name="condition"/> holds; false if it never did.</summary>
    public bool FramesUntil(Func<bool> condition)
    {
        for (int i = 0; i < FrameLimit; i++)
        {
            if (condition()) return true;
            Assert.True(host.RunFrame(), "the window closed");
        }
        return condition();
    }

    /// <summary>Window pixels to the screen's, where xdotool points.</summary>
    static string[] At(int x, int y)
    {
        var origin = Raylib.GetWindowPosition();
        return [((int)origin.X + x).ToString(), ((int)origin.Y + y).ToString()];
    }

    /// <summary>Runs one xdotool command line while the window draws, then a few frames more so it has read every event.</summary>
    void Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var xdotool = Process.Start(start)!;
        var errors = xdotool.StandardError.ReadToEndAsync();
        Assert.True(FramesUntil(() => xdotool.HasExited), "xdotool never finished");
        xdotool.WaitForExit();
        Assert.True(xdotool.ExitCode == 0, $"xdotool {string.Join(' ', args)}: {errors.Result}");
        for (int i = 0; i < 3; i++) host.RunFrame();
    }
}
