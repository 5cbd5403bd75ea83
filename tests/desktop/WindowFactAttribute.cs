namespace Quillop.Tests.Desktop;

/// <summary>A test that opens a real window: skipped, with the reason shown, when there is no display to open it on.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    /// <summary>Why no window can open here, or null when one can.</summary>
    public static string? NoDisplay => string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        ? "No display: run the tests under a virtual screen (xvfb-run -a dotnet test) to open windows"
        : null;

    public WindowFactAttribute()
    {
        if (NoDisplay is { } reason) Skip = reason;
    }
}
