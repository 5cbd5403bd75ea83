namespace Quillop.Tests.Platform;

/// <summary>A theory whose expected paths are written with '/': skipped, saying so, on Windows, where paths join with '\'.</summary>
public sealed class SlashPathsTheoryAttribute : TheoryAttribute
{
    public SlashPathsTheoryAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "The expected paths join with '/', which Windows paths do not";
    }
}
