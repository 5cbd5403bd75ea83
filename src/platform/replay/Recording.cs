using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Quillop.Platform;

/// <summary>
/// A recorded stretch of play from the engine's first frame: the build that made it, the seed, the scene it started
/// on, the store's values before it, whether game faults were rethrown, the run it ends with, and every frame.
/// </summary>
/// <remarks>
/// A file is a short plain header (a mark and the format number) and then one compressed body ending in a checksum
/// over the body. Nothing in a file is trusted: its size, every count and string length, and every frame are checked
/// against limits before use, so a damaged or hostile file is refused with a reason and never takes unbounded memory.
/// </remarks>
public sealed class Recording
{
    public const string Extension = ".qreplay";
    const int Format = 1;
    static readonly byte[] Mark = "QLREPLAY"u8.ToArray();

    const long MaxFileBytes = 64L << 20;
    const int MaxBodyBytes = 256 << 20;
    const int MaxString = 4096, MaxStoreValues = 10_000, MaxBins = 1000;

    public required string Version { get; init; }
    public required int Seed { get; init; }
    public required string StartScene { get; init; }
    public required bool Strict { get; init; }
    /// <summary>The screen the scene was built for, before the first frame.</summary>
    public required (int Width, int Height, float Dpi, int NativeWidth) Screen { get; init; }
    public required IReadOnlyDictionary<string, int> Store { get; init; }
    public required RunSummary Run { get; init; }
    public required int FrameCount { get; init; }

    /// <summary>The frames, encoded one after the other (<see cref="Frames"/> decodes them).</summary>
    internal byte[] FrameData { get; init; } = [];

    /// <summary>The frames in order; each has been checked when the file was read.</summary>
    public IEnumerable<ReplayFrame> Frames()
    {
        var previous = default(ReplayFrame);
        int at = 0;
        for (int i = 0; i < FrameCount; i++)
        {
            FrameCodec.TryDecode(FrameData, ref at, previous, out var frame);
            previous = frame;
            yield return frame;
        }
    }

    /// <summary>Writes a recording whose frames are the given prefix.</summary>
    internal static void Write(Stream to, string version, int seed, string startScene, bool strict, (int, int, float, int) screen,
        IReadOnlyDictionary<string, int> store, RunSummary run, int frameCount, FrameBytes.Prefix frames)
    {
        using var compressed = new MemoryStream();
        using (var deflate = new DeflateStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
            WriteBody(deflate, version, seed, startScene, strict, screen, store, run, frameCount, frames);
        Span<byte> head = stackalloc byte[HeadBytes];
        Mark.CopyTo(head);
        BinaryPrimitives.WriteUInt16LittleEndian(head[Mark.Length..], Format);
        BinaryPrimitives.WriteInt64LittleEndian(head[(Mark.Length + 2)..], compressed.Length);
        to.Write(head);
        compressed.WriteTo(to);
    }

    /// <summary>The mark, the format and the compressed body's length: a file cut anywhere is told by its length.</summary>
    const int HeadBytes = 8 + 2 + 8;

    static void WriteBody(DeflateStream deflate, string version, int seed, string startScene, bool strict, (int, int, float, int) screen,
        IReadOnlyDictionary<string, int> store, RunSummary run, int frameCount, FrameBytes.Prefix frames)
    {
        using var body = new ChecksummedStream(deflate);
        using (var w = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(version);
            w.Write(seed);
            w.Write(startScene);
            w.Write(strict);
            w.Write(screen.Item1);
            w.Write(screen.Item2);
            w.Write(screen.Item3);
            w.Write(screen.Item4);
            w.Write(store.Count);
            foreach (var (key, value) in store.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            {
                w.Write(key);
                w.Write(value);
            }
            w.Write(run.Level);
            w.Write(run.StartFrame);
            w.Write(run.Ending);
            w.Write(run.Coins);
            w.Write(run.Bins.Count);
            foreach (var (point, counted) in run.Bins)
            {
                w.Write(point);
                w.Write(counted);
            }
            w.Write(run.FaultFrame);
            w.Write(run.Fault);
            w.Write(frameCount);
            w.Write(frames.Length);
        }
        frames.WriteTo(body);
        Span<byte> sum = stackalloc byte[8];
        BinaryPrimitives.WriteUInt64LittleEndian(sum, body.Checksum);
        deflate.Write(sum);
    }

    /// <summary>Reads a recording made by <paramref name="version"/>; anything else is refused with a <see cref="ReplayRefused"/> saying why.</summary>
    public static Recording Read(string path, string version)
    {
        byte[] file;
        try
        {
            using var stream = RegularFile.OpenRead(path);
            if (stream.Length > MaxFileBytes) throw new ReplayRefused($"{path} is too large to be a recording");
            file = new byte[stream.Length];
            stream.ReadExactly(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new ReplayRefused($"{path} cannot be read ({e.Message})");
        }
        return Parse(file, version, path);
    }

    internal static Recording Parse(byte[] file, string version, string name)
    {
        if (file.Length < Mark.Length + 2 || !file.AsSpan(0, Mark.Length).SequenceEqual(Mark))
            throw new ReplayRefused($"{name} is not a Quillop recording");
        int format = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(Mark.Length));
        if (format != Format) throw new ReplayRefused($"{name} was recorded in another format ({format}); this build reads format {Format}");
        if (file.Length < HeadBytes || BinaryPrimitives.ReadInt64LittleEndian(file.AsSpan(Mark.Length + 2)) != file.Length - HeadBytes)
            throw Damaged(name, "its end missing (cut short)");
        try
        {
            using var inflate = new DeflateStream(new MemoryStream(file, HeadBytes, file.Length - HeadBytes), CompressionMode.Decompress);
            using var body = new ChecksummedStream(inflate);
            using var r = new BinaryReader(body, Encoding.UTF8);
            string recordedBy = Text(r);
            if (recordedBy != version)
                throw new ReplayRefused($"{name} was recorded by Quillop {recordedBy}; this is Quillop {version}, which cannot replay it exactly");
            int seed = r.ReadInt32();
            string scene = Text(r);
            bool strict = r.ReadBoolean();
            var screen = (r.ReadInt32(), r.ReadInt32(), r.ReadSingle(), r.ReadInt32());
            if (screen.Item1 is < 1 or > 1 << 15 || screen.Item2 is < 1 or > 1 << 15 || screen.Item4 is < 1 or > 1 << 15 || !(screen.Item3 > 0 && screen.Item3 < 10000))
                throw Damaged(name, "a screen of an impossible size");
            int storeCount = Count(r, MaxStoreValues);
            var store = new Dictionary<string, int>(storeCount);
            for (int i = 0; i < storeCount; i++)
                if (!store.TryAdd(Text(r), r.ReadInt32())) throw Damaged(name, "a stored key twice");
            int level = r.ReadInt32();
            int startFrame = r.ReadInt32();
            string ending = Text(r);
            int coins = r.ReadInt32();
            int binCount = Count(r, MaxBins);
            var bins = new List<(int, int)>(binCount);
            for (int i = 0; i < binCount; i++) bins.Add((r.ReadInt32(), r.ReadInt32()));
            int faultFrame = r.ReadInt32();
            string fault = Text(r);
            int frameCount = Count(r, MaxBodyBytes);
            long frameBytes = r.ReadInt64();
            if (frameBytes < frameCount || frameBytes > MaxBodyBytes) throw Damaged(name, "frame data of an impossible size");
            var data = new byte[frameBytes];
            body.ReadExactly(data);
            ulong expected = body.Checksum;
            Span<byte> sum = stackalloc byte[8];
            inflate.ReadExactly(sum);
            if (BinaryPrimitives.ReadUInt64LittleEndian(sum) != expected) throw Damaged(name, "a checksum that does not match");
            if (inflate.Read(sum) != 0) throw Damaged(name, "bytes after its end");
            CheckFrames(data, frameCount, name);
            if (startFrame < 0 || startFrame > frameCount || faultFrame < -1 || faultFrame >= frameCount)
                throw Damaged(name, "frames outside the recording");
            return new Recording
            {
                Version = recordedBy, Seed = seed, StartScene = scene, Strict = strict, Screen = screen, Store = store,
                Run = new RunSummary(level, startFrame, ending, coins, bins, faultFrame, fault), FrameCount = frameCount, FrameData = data,
            };
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or IOException or FormatException or ArgumentException)
        {
            throw Damaged(name, e is EndOfStreamException ? "its end missing (cut short)" : "data that cannot be read");
        }
    }

    static void CheckFrames(byte[] data, int count, string name)
    {
        var previous = default(ReplayFrame);
        int at = 0;
        for (int i = 0; i < count; i++)
        {
            if (!FrameCodec.TryDecode(data, ref at, previous, out var frame)) throw Damaged(name, $"frame {i} unreadable");
            previous = frame;
        }
        if (at != data.Length) throw Damaged(name, "more frame data than frames");
    }

    static ReplayRefused Damaged(string name, string what) => new($"{name} is damaged ({what}) and cannot be replayed");

    static int Count(BinaryReader r, int most)
    {
        int n = r.ReadInt32();
        if (n < 0 || n > most) throw new InvalidDataException("count out of range");
        return n;
    }

    /// <summary>A string as the writer put it (its length in bytes, then UTF-8), its length checked before anything is allocated.</summary>
    static string Text(BinaryReader r)
    {
        int length = r.Read7BitEncodedInt();
        if (length < 0 || length > MaxString) throw new InvalidDataException("text too long");
        var bytes = r.ReadBytes(length);
        if (bytes.Length != length) throw new EndOfStreamException();
        return Encoding.UTF8.GetString(bytes);
    }
}
