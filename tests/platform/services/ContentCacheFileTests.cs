/*
 * Checks how a content cache file is saved, loaded and refused. A test typically saves the sample
 * entries in a temporary folder, alters the file or folder by hand, and loads again. Two outcomes
 * are kept apart: a missing file, another key or another format gives null in silence, while
 * damage or an unusable path gives null and one error line. The caches made within a test share
 * one error writer, so the line counts cover them together.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class ContentCacheFileTests
{
    const string Key = "content 1 build-a";

    readonly StringWriter errors = new();

    /// <summary>
    /// Gives a new cache object at each call, so a load through a second one can only answer from
    /// disk. Tests of "said once" hold on to one object instead.
    /// </summary>
    ContentCacheFile Cache(string folder) => new(folder, errors);

    string[] ErrorLines() => errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Covers byte and float payloads, several names, and an entry with nothing in it. The cast to
    /// byte wraps, so i = 7 gives 259 and is stored as 3.
    /// </summary>
    static ContentCacheEntry[] Sample() =>
    [
        new("Art.Coin", ["Coin"], [1, 2, 3, 1, 1], [.. Enumerable.Range(0, 2 * 3 * 4).Select(i => (byte)(i * 37))]),
        new("Sounds.Click", ["BtnClick"], [4, 44100, 0], [0f, -0.5f, 0.25f, float.Epsilon, -0f]),
        new("ShopArt.Look1", ["Look1", "Look1 picture"], [3, 1, 1, 0, 1, BitConverter.SingleToInt32Bits(2f)], [9, 8, 7, 255]),
        new("Empty", [], [], Array.Empty<byte>()),
    ];

    static void AssertSame(IReadOnlyList<ContentCacheEntry> expected, IReadOnlyList<ContentCacheEntry>? actual)
    {
        Assert.NotNull(actual);
        Assert.Equal(expected.Count, actual.Count);
        for (int i = 0; i < expected.Count; i++)
        {
            Assert.Equal(expected[i].Key, actual[i].Key);
            Assert.Equal(expected[i].Names, actual[i].Names);
            Assert.Equal(expected[i].Numbers, actual[i].Numbers);
            // Equal bytes alone would let a float payload come back as a byte array, so the array
            // type is compared too.
            Assert.Equal(expected[i].Payload.GetType(), actual[i].Payload.GetType());
            // Comparing bytes tells -0f from 0f, which float equality treats as the same value.
            Assert.Equal(expected[i].PayloadBytes.ToArray(), actual[i].PayloadBytes.ToArray());
        }
    }

    [Fact]
    public void EntriesComeBackAsSavedUnderTheirKey()
    {
        using var dir = new TempFolder();
        var entries = Sample();
        Assert.True(Cache(dir.Path).Save(Key, entries));
        AssertSame(entries, Cache(dir.Path).Load(Key));
        Assert.Equal([Cache(dir.Path).FilePath], Directory.GetFiles(dir.Path));
        Assert.Empty(errors.ToString());
    }

    [Fact]
    public void ACacheUnderAnotherKeyOrFormatIsPassedOverWithoutAWord()
    {
        using var dir = new TempFolder();
        var cache = Cache(dir.Path);
        cache.Save(Key, Sample());
        Assert.Null(cache.Load("content 1 build-b"));

        var bytes = File.ReadAllBytes(cache.FilePath);
        // Only the version at offset 8 changes and the checksum is left as it was, so the version
        // has to be judged first: a checksum failure would write a line, and this case must be
        // silent.
        bytes[8] = ContentCacheFile.FormatVersion + 1;
        File.WriteAllBytes(cache.FilePath, bytes);
        Assert.Null(cache.Load(Key));
        Assert.Empty(errors.ToString());
    }

    [Fact]
    public void NoFileOrNoFolderIsNoCacheWithoutAWord()
    {
        using var dir = new TempFolder();
        Assert.Null(Cache(dir.Path).Load(Key));
        Assert.Null(Cache(dir.File("never-made")).Load(Key));
        Assert.Empty(errors.ToString());
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsSaidOnceAndNotTriedAgain()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("taken"), "a file where the folder should be");
        // The parent of this folder is a plain file, so creating the folder must fail.
        var cache = Cache(Path.Combine(dir.File("taken"), "quillop"));
        Assert.False(cache.Save(Key, Sample()));
        Assert.Null(cache.Load(Key));
        Assert.False(cache.Save(Key, Sample()));
        Assert.Contains("cannot keep the content cache", Assert.Single(ErrorLines()));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("named pipe")]
    public void SomethingOtherThanAFileAtTheCachePathIsSaidOnceAndNeverWrittenOver(string kind)
    {
        using var dir = new TempFolder();
        var cache = Cache(dir.Path);
        FileKinds.Plant(kind, cache.FilePath);

        Assert.Null(cache.Load(Key));
        Assert.False(cache.Save(Key, Sample()));

        Assert.Contains("not a plain file", Assert.Single(ErrorLines()));
        // Lists folders and pipes as well as files, so it shows both that the planted thing is
        // still there and that no temp file was left beside it.
        Assert.Equal([cache.FilePath], Directory.GetFileSystemEntries(dir.Path));
    }

    /// <summary>Cuts: nothing, inside the prefix, inside the index, inside the data, the last checksum byte; -1 appends a byte.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(40)]
    [InlineData(-40)]
    [InlineData(-1)]
    public void AFileCutShortOrGrownIsRefusedWithOneLine(int keep)
    {
        using var dir = new TempFolder();
        var cache = Cache(dir.Path);
        cache.Save(Key, Sample());
        var bytes = File.ReadAllBytes(cache.FilePath);
        // The -1 arm must come before the "< 0" arm, which would otherwise take it and cut one
        // byte off. With -40 the last 40 bytes go; with 0 the file is left empty.
        byte[] changed = keep switch
        {
            -1 => [.. bytes, 0],
            < 0 => bytes[..(bytes.Length + keep)],
            _ => bytes[..keep],
        };
        File.WriteAllBytes(cache.FilePath, changed);

        Assert.Null(cache.Load(Key));
        Assert.Single(ErrorLines());
        Assert.Contains("damaged", errors.ToString());
    }

    /// <summary>Offsets from the start (the magic, the index length, an entry of the index) and from the end (data, checksum).</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    [InlineData(16 + 24)]
    [InlineData(-20)]
    [InlineData(-1)]
    public void AFlippedByteIsRefusedWithOneLine(int offset)
    {
        using var dir = new TempFolder();
        var cache = Cache(dir.Path);
        cache.Save(Key, Sample());
        var bytes = File.ReadAllBytes(cache.FilePath);
        // XOR with 0x10 flips one bit, so the byte is sure to differ whatever it held. Offset -1
        // becomes Length - 1, the last byte.
        bytes[offset < 0 ? bytes.Length + offset : offset] ^= 0x10;
        File.WriteAllBytes(cache.FilePath, bytes);

        Assert.Null(cache.Load(Key));
        Assert.Single(ErrorLines());
    }

    [Fact]
    public void ASaveStoppedBeforeItsRenameLeavesTheOldCacheWholeAndNoTempFile()
    {
        using var dir = new TempFolder();
        var old = Sample();
        Cache(dir.Path).Save(Key, old);

        var dying = Cache(dir.Path);
        // The hook fails the save at its last step, before the old file is replaced. An
        // IOException is turned into a false result and an error line instead of reaching the
        // caller.
        dying.BeforeRename = () => throw new IOException("disk gone");
        Assert.False(dying.Save("content 1 build-b", [old[0]]));
        Assert.Equal([dying.FilePath], Directory.GetFiles(dir.Path));
        Assert.Contains("disk gone", Assert.Single(ErrorLines()));

        AssertSame(old, Cache(dir.Path).Load(Key));
        // A process killed mid-write leaves its temp file; the next save clears it.
        File.WriteAllBytes(dying.FilePath + ".0123456789abcdef.tmp", new byte[1000]);
        // A save under a new key replaces the whole cache: one file remains, holding just the new
        // entry.
        Assert.True(Cache(dir.Path).Save("content 1 build-b", [old[1]]));
        AssertSame([old[1]], Cache(dir.Path).Load("content 1 build-b"));
        Assert.Equal([dying.FilePath], Directory.GetFiles(dir.Path));
    }
}
