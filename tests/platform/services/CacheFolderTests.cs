/*
 * Checks that the cache path is "quillop" under an absolute XDG cache home, and under ~/.cache in
 * the home folder when that value is null, empty or relative.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class CacheFolderTests
{
    [SlashPathsTheory]
    [InlineData("/srv/cache", "/srv/cache/quillop")]
    [InlineData(null, "/home/ann/.cache/quillop")]
    [InlineData("", "/home/ann/.cache/quillop")]
    [InlineData("relative/cache", "/home/ann/.cache/quillop")]
    public void TheCacheLivesUnderTheXdgCacheHomeWhenItIsAnAbsolutePath(string? xdgCacheHome, string expected)
    {
        Assert.Equal(expected, CacheFolder.ForXdg(xdgCacheHome, "/home/ann"));
    }
}
