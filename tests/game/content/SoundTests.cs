/*
 * Checks the generated sounds by measuring their samples: level, length, quiet ends, repeatability
 * and the join of the music loop. Theories take clip names, which Clip turns into the shared clips
 * of Sounds, while the repeatability tests call the builders directly to get fresh samples.
 */
namespace Quillop.Tests.Game;

public class SoundTests
{
    /// <summary>
    /// The keys must match the clip names in Sounds.All, since Clip searches by them; the builders
    /// serve the repeatability test.
    /// </summary>
    static readonly Dictionary<string, Func<Pcm>> effects = new()
    {
        ["BtnClick"] = EffectSounds.BtnClick,
        ["CheckPoint"] = EffectSounds.CheckPoint,
        ["LevelFinish"] = EffectSounds.LevelFinish,
        ["LevelFail"] = EffectSounds.LevelFail,
        ["PowerUp"] = EffectSounds.PowerUp,
        ["keycollected"] = EffectSounds.KeyCollected,
        ["BallTouch"] = EffectSounds.BallTouch,
        ["BallDrop"] = EffectSounds.BallDrop,
        ["Burst"] = EffectSounds.Burst,
    };

    public static TheoryData<string> EffectNames => [.. effects.Keys];

    public static TheoryData<string> AllNames => [.. effects.Keys, "Music"];

    /// <summary>
    /// Single throws when a name is missing or occurs twice, so a misnamed clip fails its tests.
    /// </summary>
    static Pcm Clip(string name) => name == "Music" ? Sounds.Music : Sounds.All.Single(c => c.Name == name);

    [Theory]
    [MemberData(nameof(AllNames))]
    public void StaysWithinPeakLevelWithoutClipping(string name)
    {
        var clip = Clip(name);
        Assert.Equal(44100, clip.SampleRate);
        // The finite check gives NaN and infinity a plain failure, and the limit of 0.9 leaves
        // headroom below full scale.
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 0.9f, $"{name}: sample {s}"));
        Assert.True(clip.Samples.Max(MathF.Abs) > 0.1f, $"{name} is nearly silent");
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void EffectIsShortAndFadesInAndOutWithoutAClick(string name)
    {
        var clip = Clip(name);
        Assert.False(clip.Loop);
        Assert.InRange(clip.Seconds, 0.04f, 2f);
        // A first or last sample far from zero would be a sudden jump from or to silence, heard as
        // a click.
        Assert.True(MathF.Abs(clip.Samples[0]) < 0.005f && MathF.Abs(clip.Samples[^1]) < 0.005f,
            $"{name} starts at {clip.Samples[0]} and ends at {clip.Samples[^1]}");
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void EffectIsTheSameEveryTimeItIsBuilt(string name) => Assert.Equal(effects[name]().Samples, effects[name]().Samples);

    [Fact]
    public void MusicIsTheSameEveryTimeItIsBuilt() => Assert.Equal(MusicLoop.Build().Samples, MusicLoop.Build().Samples);

    [Fact]
    public void MusicLoopsForSeveralBarsWithoutOffset()
    {
        var music = Sounds.Music;
        Assert.True(music.Loop);
        Assert.InRange(music.Seconds, 8f, 16.01f);
        // The samples should average out to about zero; a constant offset would shift the whole
        // wave to one side.
        Assert.True(MathF.Abs(music.Samples.Average()) < 1e-4f, "the loop carries a constant offset");
    }

    /// <summary>Across the loop point the wave moves no more, and bends no more, than anywhere inside the loop.</summary>
    [Fact]
    public void MusicLoopEndJoinsItsStart()
    {
        var s = Sounds.Music.Samples;
        int n = s.Length;
        float maxStep = 0, maxBend = 0;
        // Starts at 2 because a bend needs three neighbouring samples: 0, 0.1, 0.3 has a last step
        // of 0.2 and a bend of 0.3 - 0.2 + 0 = 0.1.
        for (int i = 2; i < n; i++)
        {
            maxStep = MathF.Max(maxStep, MathF.Abs(s[i] - s[i - 1]));
            maxBend = MathF.Max(maxBend, MathF.Abs(s[i] - 2 * s[i - 1] + s[i - 2]));
        }
        float seamStep = MathF.Abs(s[0] - s[n - 1]);
        // Two triples straddle the join, one with two samples before it and one with two after it,
        // so the larger bend counts.
        float seamBend = MathF.Max(MathF.Abs(s[0] - 2 * s[n - 1] + s[n - 2]), MathF.Abs(s[1] - 2 * s[0] + s[n - 1]));
        Assert.True(seamStep <= maxStep, $"step across the seam {seamStep}, largest inside {maxStep}");
        Assert.True(seamBend <= maxBend, $"bend across the seam {seamBend}, largest inside {maxBend}");
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void EffectIsLouderThanTheMusic(string name) => Assert.True(Rms(Clip(name)) > Rms(Sounds.Music), $"{name} {Rms(Clip(name))} against the music's {Rms(Sounds.Music)}");

    /// <summary>
    /// Root mean square measures the loudness of a whole clip, where a peak would reflect a single
    /// sample.
    /// </summary>
    static float Rms(Pcm clip) => MathF.Sqrt(clip.Samples.Average(s => s * s));
}
