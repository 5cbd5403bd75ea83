using System.Runtime.InteropServices;
using Quillop.Platform;

namespace Quillop;

/// <summary>
/// Every generated picture and sound the game keeps is handed out once through here under its own key: taken from
/// a content cache a host loaded first, or else drawn or synthesised and remembered, so the host can write the
/// cache for the next start.
/// </summary>
/// <remarks>
/// A cached thing shares its arrays with its entry, so the pictures and sounds handed out must not be changed
/// afterwards. Safe to use from the worker threads that make content at once; each key names one accessor.
/// </remarks>
public sealed class GeneratedContent
{
    /// <summary>Bumped whenever the way pictures and sounds are put into entries changes.</summary>
    const int EntryLayout = 1;
    const int TextureKind = 1, SpriteArtKind = 2, SpriteKind = 3, PcmKind = 4;

    /// <summary>The store the game's pictures and sounds go through.</summary>
    public static GeneratedContent Shared { get; } = new();

    /// <summary>
    /// Names everything the content could depend on: this layout, the code that makes it (a rebuild with any change
    /// gives its assemblies new module ids) and the runtime whose maths it runs on.
    /// </summary>
    public static string CacheKey { get; } = string.Join(' ',
        "content", EntryLayout,
        typeof(GeneratedContent).Assembly.ManifestModule.ModuleVersionId,
        typeof(Texture).Assembly.ManifestModule.ModuleVersionId,
        RuntimeInformation.FrameworkDescription, RuntimeInformation.ProcessArchitecture);

    readonly Lock gate = new();
    readonly Dictionary<string, ContentCacheEntry> cached = new(StringComparer.Ordinal);
    readonly Dictionary<string, (object Made, ContentCacheEntry Entry)> handedOut = new(StringComparer.Ordinal);
    int madeAfresh;

    /// <summary>Makes <paramref name="entries"/> the source of what is asked for next under their keys.</summary>
    public void UseCached(IReadOnlyList<ContentCacheEntry> entries)
    {
        lock (gate)
            foreach (var entry in entries)
                if (!handedOut.ContainsKey(entry.Key)) cached[entry.Key] = entry;
    }

    /// <summary>How many things were drawn or synthesised rather than taken from the cache.</summary>
    public int MadeAfresh
    {
        get { lock (gate) return madeAfresh; }
    }

    /// <summary>An entry for everything handed out so far, in key order.</summary>
    public IReadOnlyList<ContentCacheEntry> Entries()
    {
        lock (gate) return [.. handedOut.Values.Select(h => h.Entry).OrderBy(e => e.Key, StringComparer.Ordinal)];
    }

    /// <summary>What was handed out under <paramref name="key"/>, if anything was.</summary>
    public object? Find(string key)
    {
        lock (gate) return handedOut.TryGetValue(key, out var h) ? h.Made : null;
    }

    public Texture Get(string key, Func<Texture> make) => Get(key, TextureKind, make, TextureEntry, TextureFrom);
    public SpriteArt Get(string key, Func<SpriteArt> make) => Get(key, SpriteArtKind, make, SpriteArtEntry, SpriteArtFrom);
    public Sprite Get(string key, Func<Sprite> make) => Get(key, SpriteKind, make, SpriteEntry, SpriteFrom);
    public Pcm Get(string key, Func<Pcm> make) => Get(key, PcmKind, make, PcmEntry, PcmFrom);

    public static Texture Made(string key, Func<Texture> make) => Shared.Get(key, make);
    public static SpriteArt Made(string key, Func<SpriteArt> make) => Shared.Get(key, make);
    public static Sprite Made(string key, Func<Sprite> make) => Shared.Get(key, make);
    public static Pcm Made(string key, Func<Pcm> make) => Shared.Get(key, make);

    T Get<T>(string key, int kind, Func<T> make, Func<string, T, ContentCacheEntry> toEntry, Func<ContentCacheEntry, T> fromEntry) where T : class
    {
        ContentCacheEntry? entry;
        lock (gate) cached.Remove(key, out entry);
        // A sound cached under a picture's key (a key reused by another build) is made again rather than misread.
        if (entry is not null && entry.Numbers[0] != kind) entry = null;
        bool fresh = entry is null;
        T made;
        if (entry is null)
        {
            made = make();
            entry = toEntry(key, made);
        }
        else
        {
            made = fromEntry(entry);
        }
        lock (gate)
        {
            // Two threads may race through one lazy accessor and both make it: the first one kept wins, so both get it.
            if (!handedOut.TryAdd(key, (made, entry))) return (T)handedOut[key].Made;
            if (fresh) madeAfresh++;
        }
        return made;
    }

    const int MaxSide = 8192, MaxVersion = 1000, MinSampleRate = 8000, MaxSampleRate = 192_000;

    /// <summary>
    /// Throws <see cref="InvalidDataException"/> for a cached entry that cannot stand for what its kind says (counts,
    /// sizes, flags, sample rate, data type), so that a forged or damaged cache is refused as it loads.
    /// </summary>
    public static void Check(ContentCacheEntry e)
    {
        var n = e.Numbers;
        int kind = n.Count > 0 ? n[0] : 0;
        var (numbers, names, floats) = kind switch
        {
            TextureKind => (5, 1, false),
            SpriteArtKind or SpriteKind => (14, kind == SpriteKind ? 2 : 1, false),
            PcmKind => (3, 1, true),
            _ => throw Refused(e, $"its kind {kind} is unknown"),
        };
        if (n.Count != numbers || e.Names.Count != names || e.Payload is float[] != floats)
            throw Refused(e, "its numbers, names or data do not fit its kind");
        if (kind == PcmKind)
        {
            if (n[1] is < MinSampleRate or > MaxSampleRate || n[2] is not (0 or 1)) throw Refused(e, $"a sample rate of {n[1]} or a loop flag of {n[2]}");
        }
        else if (n[1] is <= 0 or > MaxSide || n[2] is <= 0 or > MaxSide || n[3] is < 0 or > 3 || n[4] is < 0 or > MaxVersion)
        {
            throw Refused(e, $"a picture of {n[1]} x {n[2]}, flags {n[3]}, version {n[4]}");
        }
        try
        {
            _ = kind switch
            {
                TextureKind => TextureFrom(e),
                SpriteArtKind => SpriteArtFrom(e),
                SpriteKind => SpriteFrom(e),
                _ => (object)PcmFrom(e),
            };
        }
        catch (ArgumentException problem)
        {
            throw Refused(e, problem.Message);
        }
    }

    static InvalidDataException Refused(ContentCacheEntry e, string why) => new($"entry {e.Key}: {why}");

    // A picture's numbers start with its kind, width, height, smooth and repeat flags and version; sprites add theirs after.
    static int[] TextureNumbers(int kind, Texture t, params ReadOnlySpan<int> more) =>
        [kind, t.Width, t.Height, (t.Smooth ? 1 : 0) | (t.Repeat ? 2 : 0), t.Version, .. more];

    static ContentCacheEntry TextureEntry(string key, Texture t) => new(key, [t.Name], TextureNumbers(TextureKind, t), t.Pixels);

    static ContentCacheEntry SpriteArtEntry(string key, SpriteArt s) => new(key, [s.Texture.Name], TextureNumbers(SpriteArtKind, s.Texture,
        s.Border.Left, s.Border.Bottom, s.Border.Right, s.Border.Top, Bits(s.PixelsPerUnit),
        s.Bleed.Left, s.Bleed.Bottom, s.Bleed.Right, s.Bleed.Top), s.Texture.Pixels);

    static ContentCacheEntry SpriteEntry(string key, Sprite s) => new(key, [s.Name, s.Texture.Name], TextureNumbers(SpriteKind, s.Texture,
        Bits(s.SourceRect.x), Bits(s.SourceRect.y), Bits(s.SourceRect.width), Bits(s.SourceRect.height),
        Bits(s.Border.Left), Bits(s.Border.Bottom), Bits(s.Border.Right), Bits(s.Border.Top), Bits(s.PixelsPerUnit)), s.Texture.Pixels);

    static ContentCacheEntry PcmEntry(string key, Pcm p) => new(key, [p.Name], [PcmKind, p.SampleRate, p.Loop ? 1 : 0], p.Samples);

    static Texture TextureFrom(ContentCacheEntry e) => TextureFrom(e, e.Names[0]);

    static Texture TextureFrom(ContentCacheEntry e, string name)
    {
        var n = e.Numbers;
        var texture = new Texture(name, n[1], n[2], e.Bytes) { Smooth = (n[3] & 1) != 0, Repeat = (n[3] & 2) != 0 };
        for (int v = 0; v < n[4]; v++) texture.MarkChanged();
        return texture;
    }

    static SpriteArt SpriteArtFrom(ContentCacheEntry e)
    {
        var n = e.Numbers;
        return new SpriteArt(TextureFrom(e), new Edges(n[5], n[6], n[7], n[8]), Float(n[9]), new Edges(n[10], n[11], n[12], n[13]));
    }

    static Sprite SpriteFrom(ContentCacheEntry e)
    {
        var n = e.Numbers;
        return new Sprite(e.Names[0], TextureFrom(e, e.Names[1]), new Rect(Float(n[5]), Float(n[6]), Float(n[7]), Float(n[8])),
            new SpriteBorder(Float(n[9]), Float(n[10]), Float(n[11]), Float(n[12])), Float(n[13]));
    }

    static Pcm PcmFrom(ContentCacheEntry e) => new(e.Names[0], e.Samples, e.Numbers[1], e.Numbers[2] != 0);

    static int Bits(float value) => BitConverter.SingleToInt32Bits(value);
    static float Float(int bits) => BitConverter.Int32BitsToSingle(bits);
}
