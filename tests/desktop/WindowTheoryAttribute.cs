namespace Quillop.Tests.Desktop;

/// <summary>A table of cases that open a real window: skipped, with the reason shown, when there is no display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Skip = WindowFactAttribute.NoDisplay;
    }
}
