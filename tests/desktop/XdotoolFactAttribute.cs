namespace Quillop.Tests.Desktop;

/// <summary>
/// A test that drives a real window through the X server with xdotool: skipped, with the reason shown, when there is
/// no display or no xdotool (Debian package <c>xdotool</c>, which <c>.ci/run</c> installs).
/// </summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (WindowFactAttribute.NoDisplay is { } reason) Skip = reason;
        else if (!XInput.Installed)
            Skip = "No xdotool to send the window real input: apt-get install xdotool (.ci/run installs it)";
    }
}
