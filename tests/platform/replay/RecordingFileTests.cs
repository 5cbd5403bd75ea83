/*
 * Records a short scripted run in a headless host, then checks that Recording.Parse gives back the
 * same frames and run, or throws ReplayRefused for bytes it should not accept. Record drives the
 * host and notes each frame's input as it goes, so the parsed frames have something independent to
 * be compared with. The refusal tests alter those bytes, or write a file by hand whose body claims
 * an enormous count.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform.Replay;

/// <summary>Recording files read back as written, and refused with a reason when they are another build's or damaged.</summary>
public class RecordingFileTests
{
    const string Version = "1.2.3+abc";

    /// <summary>A short run on an empty scene, with some of every kind of input; the file, and the frames it was given.</summary>
    static (byte[] file, List<ReplayFrame> fed) Record(int frames = 200) => Record(Version, frames);

    /// <summary>A small recording made as by <paramref name="version"/>, for tests of what reads it.</summary>
    public static byte[] Sample(string version) => Record(version, 60).file;

    static (byte[] file, List<ReplayFrame> fed) Record(string version, int frames)
    {
        using var host = new HeadlessHost(seed: 4);
        host.Engine.RegisterScene("Empty", _ => { });
        // The recorder is attached before the scene starts, with the same seed and scene name as
        // the host, and those two values are read back from the parsed file.
        var recorder = new ReplayRecorder(host.Engine, null, version, 4, "Empty");
        host.Engine.StartScene("Empty");
        host.Engine.Runs.Started(7);
        var fed = new List<ReplayFrame>();
        for (int i = 0; i < frames; i++)
        {
            // The periods differ, so inputs overlap in changing combinations: the pointer is down
            // for 12 frames in 30, back comes every 17th and a key every 23rd.
            host.SetPointer(i % 30 < 12, new Vec2(i * 1.5f, 900 - i));
            if (i % 17 == 0) host.PressBack();
            if (i % 23 == 0) host.PressKey();
            host.HoldButtons(i % 40 < 10 ? GameButtons.SteerLeft : GameButtons.None);
            host.SetStick(i % 50 / 50f);
            // Focus is lost for single frames, at 5, 95 and 185.
            host.SetWindowFocus(i % 90 != 5);
            // The screen changes at frame 120, so a 200-frame recording includes a resize and the
            // 60-frame Sample does not.
            if (i == 120) host.SetScreen(540, 960, 96);
            // Pending input is noted before StepOnce runs the frame that takes it. The time must
            // match the one passed to StepOnce; it varies by up to 2e-7 s, so a file keeping a
            // single fixed frame time would fail the exact comparison.
            fed.Add(new ReplayFrame(1.0 / 60 + (i % 3) * 1e-7, host.Engine.Input.Pending, NetworkReachability.LocalNetwork, host.Engine.Screen.Width,
                host.Engine.Screen.Height, host.Engine.Screen.Dpi, host.Engine.Screen.NativeWidth, false));
            host.StepOnce(1.0 / 60 + (i % 3) * 1e-7);
        }
        host.Engine.Runs.BinCounted(1, 12);
        host.Engine.Runs.Ended(RunSummary.Finished, 12);
        // The snapshot comes after the run has ended, so its summary is in the file.
        return (recorder.Snapshot(), fed);
    }

    [Fact]
    public void A_recording_reads_back_every_frame_exactly_and_its_run()
    {
        var (file, fed) = Record();
        var recording = Recording.Parse(file, Version, "run");

        Assert.Equal(fed, recording.Frames().ToList());
        // The 7, the bin (1, 12) and the final 12 are the values Record passed to Runs.
        Assert.Equal(new RunSummary(7, 0, RunSummary.Finished, 12, [(1, 12)]).Describe(), recording.Run.Describe());
        Assert.Equal((4, "Empty"), (recording.Seed, recording.StartScene));
    }

    [Fact]
    public void A_recording_of_another_build_is_refused_and_says_which()
    {
        var (file, _) = Record();
        var refused = Assert.Throws<ReplayRefused>(() => Recording.Parse(file, "1.2.4+def", "run"));
        Assert.Contains("recorded by Quillop 1.2.3+abc; this is Quillop 1.2.4+def", refused.Message);
    }

    /// <summary>
    /// Offsets follow the file's layout: an 8-byte mark, two bytes of format, an 8-byte body
    /// length, then the body. Keeping 12 bytes therefore cuts inside the length, and index 8 is the
    /// first format byte. Rows that write into the file clone it first.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "cut after the mark", f => f[..12] },
        { "cut in the middle", f => f[..(f.Length / 2)] },
        { "cut by one byte", f => f[..^1] },
        { "a byte changed", f => { var g = (byte[])f.Clone(); g[f.Length / 2] ^= 0x40; return g; } },
        { "not a recording", f => "{\"CurrentLevel\": 3}"u8.ToArray() },
        { "empty", _ => [] },
        { "another format", f => { var g = (byte[])f.Clone(); g[8] = 9; return g; } },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_recording_is_refused_with_a_reason(string what, Func<byte[], byte[]> damage)
    {
        var (file, _) = Record();
        var refused = Assert.Throws<ReplayRefused>(() => Recording.Parse(damage(file), Version, "run"));
        // The message opens with the name given to Parse, so a reader can tell which recording was
        // refused.
        Assert.StartsWith("run ", refused.Message);
        Assert.False(string.IsNullOrWhiteSpace(what));
    }

    [Fact]
    public void A_file_claiming_huge_counts_is_refused_without_taking_the_memory()
    {
        // A body that claims a store of two billion values: refused before anything that size is made.
        using var memory = new MemoryStream();
        memory.Write("QLREPLAY"u8);
        memory.Write([1, 0]);
        using var body = new MemoryStream();
        // Both writers must be disposed before body.Length is read, as deflate holds back its last
        // bytes until then; leaveOpen keeps the body stream usable afterwards.
        using (var deflate = new System.IO.Compression.DeflateStream(body, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true))
        using (var w = new BinaryWriter(deflate))
        {
            w.Write(Version);
            w.Write(1);
            w.Write("Empty");
            w.Write(false);
            w.Write(720); w.Write(1280); w.Write(320f); w.Write(720);
            w.Write(int.MaxValue);
        }
        // Length is a long, so this writes the eight bytes the header needs.
        memory.Write(BitConverter.GetBytes(body.Length));
        body.WriteTo(memory);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<ReplayRefused>(() => Recording.Parse(memory.ToArray(), Version, "run"));
        // The limit is 1 MiB, which also has to cover the ToArray copy; even one byte for each
        // claimed value would take about 2 GiB.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20);
    }
}
