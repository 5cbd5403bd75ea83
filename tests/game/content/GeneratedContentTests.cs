/*
 * Checks the cache of generated pictures and sounds: what is saved comes back identical, damaged
 * entries are refused, and missing or mistyped ones are made again. GeneratedContent is the store
 * in memory and ContentCacheFile its form on disk; entries pass from one store through a file, or
 * directly, into another by UseCached. Get then returns the held piece or calls the given maker,
 * and MadeAfresh counts the pieces made. Tests hand in makers that throw to prove that a piece
 * came from the cache.
 */
using System.Runtime.InteropServices;
using Quillop.Platform;
using Quillop.Tests.Platform;

namespace Quillop.Tests.Game;

public class GeneratedContentTests
{
    /// <summary>
    /// Passed as the maker where the cache must answer: if the store tries to make the piece, the
    /// test fails with this exception.
    /// </summary>
    static T Unmade<T>() => throw new InvalidOperationException("made afresh although the cache holds it");

    /// <summary>Takes <paramref name="key"/> from <paramref name="store"/> the way the game's accessors do, as whatever type <paramref name="like"/> is.</summary>
    static object Take(GeneratedContent store, string key, object like) => like switch
    {
        Texture => store.Get(key, Unmade<Texture>),
        SpriteArt => store.Get(key, Unmade<SpriteArt>),
        Sprite => store.Get(key, Unmade<Sprite>),
        _ => store.Get(key, Unmade<Pcm>),
    };

    static void AssertSameTexture(Texture expected, Texture actual)
    {
        Assert.Equal((expected.Name, expected.Width, expected.Height, expected.Smooth, expected.Repeat, expected.Version),
            (actual.Name, actual.Width, actual.Height, actual.Smooth, actual.Repeat, actual.Version));
        Assert.True(expected.Pixels.AsSpan().SequenceEqual(actual.Pixels), $"{expected.Name}: the pixels differ");
    }

    static void AssertSameContent(string key, object expected, object actual)
    {
        // Requires exactly the same type, which makes the casts below valid.
        Assert.IsType(expected.GetType(), actual);
        switch (expected)
        {
            case Texture t:
                AssertSameTexture(t, (Texture)actual);
                break;
            case SpriteArt s:
                var a = (SpriteArt)actual;
                AssertSameTexture(s.Texture, a.Texture);
                Assert.Equal((s.Border, s.PixelsPerUnit, s.Bleed), (a.Border, a.PixelsPerUnit, a.Bleed));
                break;
            case Sprite s:
                var b = (Sprite)actual;
                AssertSameTexture(s.Texture, b.Texture);
                Assert.Equal((s.Name, s.SourceRect, s.Border, s.PixelsPerUnit), (b.Name, b.SourceRect, b.Border, b.PixelsPerUnit));
                break;
            case Pcm p:
                var c = (Pcm)actual;
                Assert.Equal((p.Name, p.SampleRate, p.Loop), (c.Name, c.SampleRate, c.Loop));
                // Compares the raw bytes of the samples, which is stricter than comparing floats:
                // 0 and -0 would count as different.
                Assert.True(MemoryMarshal.AsBytes(p.Samples.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(c.Samples.AsSpan())), $"{key}: the samples differ");
                break;
            default:
                Assert.Fail($"{key} is a {expected.GetType().Name}, which the cache does not keep");
                break;
        }
    }

    [Fact]
    public void EveryStartUpPictureAndSoundComesBackFromTheCacheByteForByte()
    {
        // Running the parts fills the shared store, whose entries are then saved.
        foreach (var part in StartupContent.Parts) part();
        var made = GeneratedContent.Shared.Entries();
        // A few known keys guard against a start-up that made too little, since the comparisons
        // below cover just what was made.
        Assert.All(["Sounds.Music", "Sounds.Burst", "Art.Ocean4", "Art.MusicOffTogglePressed", "ShopArt.Look12", "AnimalLooks.WolfPortrait"],
            key => Assert.Contains(made, e => e.Key == key));

        using var dir = new TempFolder();
        var errors = new StringWriter();
        var file = new ContentCacheFile(dir.Path, errors);
        Assert.True(file.Save(GeneratedContent.CacheKey, made));
        var loaded = file.Load(GeneratedContent.CacheKey);
        Assert.NotNull(loaded);
        Assert.Equal(made.Select(e => e.Key), loaded.Select(e => e.Key));

        var store = new GeneratedContent();
        store.UseCached(loaded);
        foreach (var entry in made)
        {
            var fresh = GeneratedContent.Shared.Find(entry.Key)!;
            // Take asks for the piece with a maker that throws, so reaching the comparison already
            // shows that it was cached.
            AssertSameContent(entry.Key, fresh, Take(store, entry.Key, fresh));
        }
        Assert.Equal(0, store.MadeAfresh);
        Assert.Empty(errors.ToString());
    }

    /// <summary>
    /// An entry's numbers are integers, so a float is stored by its bit pattern: 1f becomes
    /// 1065353216. The forged sprites need this for their rectangle and pixels per unit.
    /// </summary>
    static int Bits(float f) => BitConverter.SingleToInt32Bits(f);

    /// <summary>Entries that pass the file's checksum but cannot stand for what they say they are.</summary>
    public static TheoryData<string, ContentCacheEntry> ForgedEntries() => new()
    {
        { "pixels short of the size", new("T", ["t"], [1, 4, 4, 0, 0], new byte[4 * 4 * 4 - 1]) },
        { "no size", new("T", ["t"], [1, 0, 4, 0, 0], Array.Empty<byte>()) },
        { "a negative size", new("T", ["t"], [1, -4, -4, 0, 0], new byte[64]) },
        { "a side beyond any picture", new("T", ["t"], [1, 1 << 20, 1 << 20, 0, 0], new byte[16]) },
        { "a version past counting", new("T", ["t"], [1, 1, 1, 0, int.MaxValue], new byte[4]) },
        { "unknown flags", new("T", ["t"], [1, 1, 1, 9, 0], new byte[4]) },
        { "too few numbers", new("T", ["t"], [1, 1], new byte[4]) },
        { "no name", new("T", [], [1, 1, 1, 0, 0], new byte[4]) },
        { "an unknown kind", new("T", ["t"], [77, 1, 1, 0, 0], new byte[4]) },
        { "a picture made of samples", new("T", ["t"], [1, 1, 1, 0, 0], new float[1]) },
        { "a sprite outside its picture", new("S", ["s", "t"], [3, 2, 2, 0, 0, Bits(1), Bits(1), Bits(5), Bits(5), 0, 0, 0, 0, Bits(1)], new byte[16]) },
        { "a sprite of no pixels per unit", new("S", ["s", "t"], [3, 2, 2, 0, 0, 0, 0, Bits(2), Bits(2), 0, 0, 0, 0, Bits(float.NaN)], new byte[16]) },
        { "a sound at 0 Hz", new("P", ["p"], [4, 0, 0], new float[10]) },
        { "a sound at a negative rate", new("P", ["p"], [4, -44100, 0], new float[10]) },
        { "a loop flag of 2", new("P", ["p"], [4, 44100, 2], new float[10]) },
        { "a sound made of bytes", new("P", ["p"], [4, 44100, 0], new byte[10]) },
    };

    [Theory]
    [MemberData(nameof(ForgedEntries))]
    public void ACacheWithAForgedEntryIsRefusedAsItLoads(string why, ContentCacheEntry forged)
    {
        using var dir = new TempFolder();
        var errors = new StringWriter();
        var file = new ContentCacheFile(dir.Path, errors);
        var good = new GeneratedContent();
        good.Get("A", () => Picture("a", 10));
        // Saving accepts the forged entry beside a good one, so the test also shows that one bad
        // entry refuses the whole file.
        Assert.True(file.Save(GeneratedContent.CacheKey, [.. good.Entries(), forged]));

        Assert.True(file.Load(GeneratedContent.CacheKey, GeneratedContent.Check) is null, why);
        // The refusal must write exactly one line of error, and that line must call the cache
        // damaged.
        Assert.Contains("damaged", Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // Without the check the same file still loads, so it was GeneratedContent.Check that
        // refused it and not the file's own reading.
        Assert.NotNull(file.Load(GeneratedContent.CacheKey));
    }

    [Fact]
    public void AnEntryOfAnotherKindUnderAKeyIsMadeAgainRatherThanMisread()
    {
        var first = new GeneratedContent();
        // A sound is stored under the key that is asked for as a texture below; the store has to
        // run the maker and count one piece made.
        first.Get("A", () => new Pcm("a", new float[8], 44100, false));
        var store = new GeneratedContent();
        store.UseCached(first.Entries());

        AssertSameTexture(Picture("a", 10), store.Get("A", () => Picture("a", 10)));
        Assert.Equal(1, store.MadeAfresh);
    }

    /// <summary>
    /// Calls with the same arguments give separate textures that AssertSameTexture accepts, so a
    /// cached piece can be compared with a new one. The shade fills all four channels.
    /// </summary>
    static Texture Picture(string name, byte shade)
    {
        var t = new Texture(name, 2, 1) { Repeat = true };
        t.Pixels.AsSpan().Fill(shade);
        t.MarkChanged();
        return t;
    }

    [Fact]
    public void WhatTheCacheLacksIsMadeAndCountedAndWhatItHoldsIsNot()
    {
        var first = new GeneratedContent();
        first.Get("A", () => Picture("a", 10));
        var store = new GeneratedContent();
        store.UseCached(first.Entries());

        var a = store.Get("A", Unmade<Texture>);
        var b = store.Get("B", () => Picture("b", 20));

        AssertSameTexture(Picture("a", 10), a);
        Assert.Equal(1, store.MadeAfresh);
        // A came from the cache and B was made here, yet both are listed, so saving these entries
        // would keep the two of them.
        Assert.Equal(["A", "B"], store.Entries().Select(e => e.Key));
        Assert.Same(b, store.Find("B"));
    }

    [Fact]
    public async Task ThreadsRacingThroughOneAccessorAllGetTheFirstPieceKept()
    {
        var store = new GeneratedContent();
        // Holds each maker until the other has started, so both threads are sure to make a piece.
        // A store that allowed one maker at a time would leave this test waiting for ever.
        using var bothMaking = new Barrier(2);
        Texture Make(byte shade)
        {
            bothMaking.SignalAndWait();
            return Picture("race", shade);
        }
        var got = new Texture[2];
        // LongRunning asks for threads outside the pool, as both tasks block in the barrier at
        // once. Each writes its own array slot.
        await Task.WhenAll(new[] { 0, 1 }.Select(i =>
            Task.Factory.StartNew(() => got[i] = store.Get("Race", () => Make((byte)i)), TaskCreationOptions.LongRunning)));

        // Either thread may win, so the test does not look at the shade; it requires that both got
        // the same object and that the store holds it.
        Assert.Same(got[0], got[1]);
        Assert.Same(got[0], store.Find("Race"));
        // Two pieces were made, but the one that was dropped must not be counted.
        Assert.Equal(1, store.MadeAfresh);
        Assert.Single(store.Entries());
    }
}
