using Quillop.Tests.Stress;

namespace Quillop.Tests.Desktop;

/// <summary>
/// A theory that opens a real window: skipped, with the reason shown, when there is no display to open it on; a long
/// one (which also carries the trait <c>Category=Long</c>) unless <c>QUILLOP_STRESS=long</c> too.
/// </summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute(bool longRun = false)
    {
        if (WindowFactAttribute.NoDisplay is { } reason) Skip = reason;
        else if (longRun && !StressSize.Long) Skip = StressSize.LongSkipReason;
    }
}
