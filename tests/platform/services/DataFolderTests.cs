/*
 * Checks that the data path is "quillop" under an absolute XDG data home, and under ~/.local/share
 * in the home folder when that value is null, empty or relative.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class DataFolderTests
{
    [SlashPathsTheory]
    [InlineData("/srv/data", "/srv/data/quillop")]
    [InlineData(null, "/home/ann/.local/share/quillop")]
    [InlineData("", "/home/ann/.local/share/quillop")]
    [InlineData("relative/data", "/home/ann/.local/share/quillop")]
    public void TheStoreLivesUnderTheXdgDataHomeWhenItIsAnAbsolutePath(string? xdgDataHome, string expected)
    {
        Assert.Equal(expected, DataFolder.ForXdg(xdgDataHome, "/home/ann"));
    }
}
