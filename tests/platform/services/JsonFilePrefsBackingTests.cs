/*
 * Checks how integer preferences are kept in prefs.json, mostly by writing through one PrefsStore
 * and reading through a new one on the same folder. Saves go by way of a temp file and a rename,
 * so an interrupted save leaves the old file whole. A file with bad content is moved aside and the
 * store starts empty, while something other than a plain file is left in place and the values stay
 * in memory. The error writer is shared by the backings of a test, which lets it check that a
 * problem is said once.
 */
using System.Text;
using System.Text.Json;
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class JsonFilePrefsBackingTests
{
    /// <summary>
    /// A fixed clock makes the name of a set-aside file predictable: this time becomes the suffix
    /// 20260314T120000Z.
    /// </summary>
    static readonly DateTime Noon = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Utc);

    readonly StringWriter errors = new();

    JsonFilePrefsBacking Backing(string folder) => new(folder, errors, () => Noon);

    string[] ErrorLines() => errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void ValuesSurviveIntoANewStoreAsAFlatObjectOfIntegers()
    {
        using var dir = new TempFolder();
        var first = new PrefsStore(Backing(dir.Path));
        first.SetInt("Coins", 1234);
        first.SetInt("LastLevel", int.MinValue);
        first.SetInt("Player12", int.MaxValue);
        first.SetInt("clé ü", -1);
        first.Flush();

        var second = new PrefsStore(Backing(dir.Path));
        Assert.Equal(first.Values, second.Values);
        Assert.False(second.HasKey("Ball1"));
        Assert.Equal(0, second.GetInt("Ball1"));

        using var doc = JsonDocument.Parse(File.ReadAllBytes(dir.File("prefs.json")));
        Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
        Assert.Equal(4, doc.RootElement.EnumerateObject().Count());
        Assert.Equal(1234, doc.RootElement.GetProperty("Coins").GetInt32());
        Assert.Empty(errors.ToString());
    }

    [Fact]
    public void AValueIsOnDiskAtTheEndOfItsFrameAndAtQuit()
    {
        using var dir = new TempFolder();
        var prefs = new PrefsStore(Backing(dir.Path));
        using var host = new HeadlessHost(new EngineServices { Prefs = prefs });
        // Opens a new store at each call, so it sees what has reached the disk and not what prefs
        // still holds in memory.
        int OnDisk(string key) => new PrefsStore(Backing(dir.Path)).GetInt(key);

        prefs.SetInt("Coins", 5);
        host.Step();
        Assert.Equal(5, OnDisk("Coins"));

        // This component sets its value inside the quit callback, so the value is on disk only if
        // the last flush comes after the callbacks.
        host.Engine.Create("quitter").AddComponent<SetOnQuit>();
        host.Step();
        host.Engine.Services.Application.Quit();
        Assert.Equal(1, OnDisk("SavedAtQuit"));
    }

    sealed class SetOnQuit : Behaviour
    {
        protected internal override void OnApplicationQuit() => Engine.Prefs.SetInt("SavedAtQuit", 1);
    }

    [Fact]
    public void AWriteStoppedBeforeTheRenameLeavesTheOldFileWhole()
    {
        using var dir = new TempFolder();
        var backing = Backing(dir.Path);
        var prefs = new PrefsStore(backing);
        prefs.SetInt("Coins", 10);
        prefs.Flush();

        // Stands for a kill between writing the temp file and renaming it. Its exception is not an
        // I/O error, so Flush lets it through instead of reporting a failed save.
        backing.BeforeRename = () => throw new ProcessKilled();
        prefs.SetInt("Coins", 20);
        prefs.SetInt("CurrentLevel", 3);
        Assert.Throws<ProcessKilled>(prefs.Flush);

        var afterCrash = new PrefsStore(Backing(dir.Path));
        Assert.Equal(new Dictionary<string, int> { ["Coins"] = 10 }, afterCrash.Values);
        Assert.Empty(errors.ToString());

        afterCrash.SetInt("Coins", 30);
        afterCrash.Flush();
        Assert.Equal(30, new PrefsStore(Backing(dir.Path)).GetInt("Coins"));
        // The later save must also leave no temp file from the interrupted one.
        Assert.Equal([dir.File("prefs.json")], Directory.GetFiles(dir.Path));
    }

    sealed class ProcessKilled : Exception;

    [Fact]
    public void AHalfWrittenTempFileFromACrashIsIgnoredAndCleared()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("prefs.json"), """{"Coins": 7}""");
        // Has the shape of a temp file's name and holds a newer but cut-off value. Reading 7 below
        // shows that temp files are not used for recovery.
        File.WriteAllText(dir.File("prefs.json.0f1e2d3c4b5a6978.tmp"), """{"Coins": 99, "Curr""");

        var prefs = new PrefsStore(Backing(dir.Path));
        Assert.Equal(7, prefs.GetInt("Coins"));
        prefs.SetInt("Coins", 8);
        prefs.Flush();
        Assert.Equal(8, new PrefsStore(Backing(dir.Path)).GetInt("Coins"));
        Assert.Equal([dir.File("prefs.json")], Directory.GetFiles(dir.Path));
    }

    /// <summary>Things other than a plain file that can sit at the store's path.</summary>
    public static TheoryData<string> OtherFileKinds() => ["named pipe", "folder", "link to a device", "link to a folder"];

    [Theory]
    [MemberData(nameof(OtherFileKinds))]
    public void SomethingOtherThanAFileAtTheStorePathIsLeftAloneAndTheGameRunsInMemory(string kind)
    {
        using var dir = new TempFolder();
        FileKinds.Plant(kind, dir.File("prefs.json"));

        var backing = Backing(dir.Path);
        var prefs = new PrefsStore(backing);
        prefs.SetInt("Coins", 3);
        prefs.Flush();

        Assert.Equal(new Dictionary<string, int> { ["Coins"] = 3 }, prefs.Values);
        Assert.True(backing.MemoryOnly);
        // Setting aside would rename the pipe, folder or link, so no aside path may be recorded
        // here.
        Assert.Null(backing.SetAsidePath);
        Assert.Contains("not a plain file", Assert.Single(ErrorLines()));
        // Lists entries of all kinds, so the planted one is seen in place with nothing added next
        // to it.
        Assert.Equal([dir.File("prefs.json")], Directory.GetFileSystemEntries(dir.Path));
    }

    [Fact]
    public void ALinkPlantedAtTheOldTempNameIsNeverWrittenThrough()
    {
        using var dir = new TempFolder();
        using var elsewhere = new TempFolder();
        File.WriteAllText(elsewhere.File("victim"), "keep me");
        // If a save wrote to this fixed name, the write would follow the link and overwrite the
        // victim file in the other folder.
        File.CreateSymbolicLink(dir.File("prefs.json.tmp"), elsewhere.File("victim"));

        var prefs = new PrefsStore(Backing(dir.Path));
        prefs.SetInt("Coins", 3);
        prefs.Flush();

        Assert.Equal("keep me", File.ReadAllText(elsewhere.File("victim")));
        Assert.Equal(3, new PrefsStore(Backing(dir.Path)).GetInt("Coins"));
        Assert.Empty(errors.ToString());
    }

    [Fact]
    public void AStoreTooLargeToReadBackIsNotWrittenAndTheLastGoodFileStays()
    {
        using var dir = new TempFolder();
        var prefs = new PrefsStore(Backing(dir.Path));
        prefs.SetInt("Coins", 1);
        prefs.Flush();

        // Even with no whitespace these entries need about 1.17 million bytes: 70,000 times 7 for
        // quotes, "Key", colon and comma, plus some 678,000 digits. That is over the limit, so the
        // save must be refused as a whole.
        for (int i = 0; i < 70_000; i++) prefs.SetInt("Key" + i, i);
        prefs.Flush();

        Assert.Contains($"more than the {JsonFilePrefsBacking.MaxFileBytes}", Assert.Single(ErrorLines()));
        Assert.True(new FileInfo(dir.File("prefs.json")).Length <= JsonFilePrefsBacking.MaxFileBytes);
        // The new store sees only the first save, since none of the large set was written, not
        // even in part.
        Assert.Equal(new Dictionary<string, int> { ["Coins"] = 1 }, new PrefsStore(Backing(dir.Path)).Values);
        Assert.Single(Directory.GetFiles(dir.Path));
    }

    /// <summary>
    /// Each row breaks the rule that the file is one flat object of 32-bit integers with unique
    /// keys. The number must also be written as an integer, so 12.0 and 1e3 are refused although
    /// their values are whole. 2147483648 and -2147483649 lie one step outside the range. In the
    /// invalid UTF-8 row, 0xC3 opens a two-byte sequence that 0x28 cannot finish.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles() => new()
    {
        { "empty", [] },
        { "truncated", Utf8("""{"Coins": 12, "CurrentLevel": """) },
        { "not JSON", Utf8("Coins=12") },
        { "an array", Utf8("[1, 2, 3]") },
        { "a bare number", Utf8("12") },
        { "null", Utf8("null") },
        { "a string value", Utf8("""{"Coins": "12"}""") },
        { "a fraction", Utf8("""{"Coins": 12.5}""") },
        { "a decimal point", Utf8("""{"Coins": 12.0}""") },
        { "an exponent", Utf8("""{"Coins": 1e3}""") },
        { "above 32 bits", Utf8("""{"Coins": 2147483648}""") },
        { "below 32 bits", Utf8("""{"Coins": -2147483649}""") },
        { "a null value", Utf8("""{"Coins": null}""") },
        { "a boolean", Utf8("""{"SoundOn": true}""") },
        { "a nested object", Utf8("""{"Coins": {"v": 1}}""") },
        { "one bad value among good ones", Utf8("""{"Coins": 12, "CurrentLevel": "x", "Ball1": 1}""") },
        { "a duplicate key", Utf8("""{"Coins": 12, "Coins": 900}""") },
        { "trailing text", Utf8("""{"Coins": 12} extra""") },
        { "two objects", Utf8("""{"Coins": 12}{"Coins": 13}""") },
        { "a comment", Utf8("""{"Coins": 12 /* cheat */}""") },
        { "invalid UTF-8", [(byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'1', (byte)'}'] },
        { "unreasonably large", Utf8("{" + string.Join(",", Enumerable.Range(0, 70_000).Select(i => $"\"Key{i}\": {i}")) + "}") },
    };

    static byte[] Utf8(string s) => Encoding.UTF8.GetBytes(s);

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ABadFileIsSetAsideWholeAndTheGameStartsFromDefaults(string why, byte[] content)
    {
        using var dir = new TempFolder();
        File.WriteAllBytes(dir.File("prefs.json"), content);

        var backing = Backing(dir.Path);
        var prefs = new PrefsStore(backing);

        // Passing the reason as the message makes a failure name the row, which the raw bytes
        // would not.
        Assert.True(prefs.Values.Count == 0, why);
        string aside = dir.File("prefs.json.corrupt-20260314T120000Z");
        Assert.Equal(aside, backing.SetAsidePath);
        // The kept copy must match byte for byte, so that nothing the player had is lost.
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.False(File.Exists(dir.File("prefs.json")));
        var line = Assert.Single(ErrorLines());
        Assert.Contains(aside, line);

        prefs.SetInt("Coins", 1);
        prefs.Flush();
        Assert.Equal(1, new PrefsStore(Backing(dir.Path)).GetInt("Coins"));
        // The count is still one after a save and a reload, so the new file was accepted and the
        // old problem was not repeated.
        Assert.Single(ErrorLines());
    }

    [Fact]
    public void ABadFileFoundTwiceInOneSecondKeepsBothCopies()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("prefs.json"), "first");
        _ = new PrefsStore(Backing(dir.Path));
        // The clock stands still, so both bad files ask for the same aside name. The second must
        // take another one, or it would overwrite the first.
        File.WriteAllText(dir.File("prefs.json"), "second");
        var backing = Backing(dir.Path);
        _ = new PrefsStore(backing);

        Assert.Equal("first", File.ReadAllText(dir.File("prefs.json.corrupt-20260314T120000Z")));
        Assert.Equal("second", File.ReadAllText(backing.SetAsidePath!));
        Assert.False(backing.MemoryOnly);
    }

    [Fact]
    public void AFileWithAByteOrderMarkAndLooseWhitespaceIsRead()
    {
        using var dir = new TempFolder();
        // The first three bytes are the UTF-8 byte order mark, which has to be skipped before the
        // JSON is parsed.
        File.WriteAllBytes(dir.File("prefs.json"), [0xEF, 0xBB, 0xBF, .. Utf8("\n  {\r\n\t\"Coins\" : -5 ,\"Ball1\":1\n}\n")]);

        var prefs = new PrefsStore(Backing(dir.Path));

        Assert.Equal(new Dictionary<string, int> { ["Coins"] = -5, ["Ball1"] = 1 }, prefs.Values);
        Assert.Empty(errors.ToString());
    }

    [Fact]
    public void AFolderThatCannotBeCreatedLeavesTheGameRunningInMemory()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("taken"), "a file where the folder should be");
        // A folder cannot be created below a plain file, so this backing has nowhere to write from
        // the start.
        var backing = Backing(Path.Combine(dir.File("taken"), "quillop"));

        var prefs = new PrefsStore(backing);
        prefs.SetInt("Coins", 3);
        prefs.Flush();
        prefs.SetInt("Coins", 4);
        prefs.Flush();

        Assert.True(backing.MemoryOnly);
        Assert.Equal(4, prefs.GetInt("Coins"));
        // Two flushes follow the failed start, yet the single line shows that they add no message.
        Assert.Contains("in memory", Assert.Single(ErrorLines()));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsSaidOnceAndASaveSucceedsOnceItCan()
    {
        using var dir = new TempFolder();
        var prefs = new PrefsStore(Backing(dir.Path));
        // A folder that turns up where the file goes, after the start, makes every rename fail.
        Directory.CreateDirectory(dir.File("prefs.json/inside"));

        prefs.SetInt("Coins", 3);
        prefs.Flush();
        prefs.SetInt("Coins", 4);
        prefs.Flush();
        Assert.Equal(4, prefs.GetInt("Coins"));
        Assert.Single(ErrorLines());
        // GetFiles leaves folders out, so an empty result means that the failed saves removed
        // their temp files.
        Assert.Empty(Directory.GetFiles(dir.Path));

        // With the obstacle gone, the same store must save again without being reopened.
        Directory.Delete(dir.File("prefs.json"), recursive: true);
        prefs.SetInt("Coins", 5);
        prefs.Flush();
        Assert.Equal(5, new PrefsStore(Backing(dir.Path)).GetInt("Coins"));
    }
}
