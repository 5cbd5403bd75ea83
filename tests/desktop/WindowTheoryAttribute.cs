namespace Quillop.Tests.Desktop;

/// <summary>A theory that opens a real window: skipped, with the reason shown, when there is no display to open it on.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (WindowFactAttribute.NoDisplay is { } reason) Skip = reason;
    }
}
