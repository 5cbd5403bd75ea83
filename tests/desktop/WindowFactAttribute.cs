namespace Quillop.Tests.Desktop;

/// <summary>A test that opens a real window: skipped, with the reason shown, when there is no display to open it on.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    internal const string NoDisplay = "No display: run the tests under a virtual screen (xvfb-run -a dotnet test) to open windows";

    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = NoDisplay;
    }
}
