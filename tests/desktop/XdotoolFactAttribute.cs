namespace Quillop.Tests.Desktop;

/// <summary>A window test that types into the window with xdotool: skipped, with the reason, without a display or the tool.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No display: run the tests under a virtual screen (xvfb-run -a dotnet test) to open windows";
        else if (!OnPath("xdotool"))
            Skip = "xdotool is not installed (Debian package xdotool): it types the keys into the window";
    }

    static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(d => d.Length > 0 && File.Exists(Path.Combine(d, tool)));
}
