/*
 * Checks how sound sources play, loop, mute and stop by reading the plays and stops that the
 * headless host's audio recorder collects, with no sound needed. Clips are silent buffers whose
 * length is all that matters, and stepping the host moves playback on. The last test leaves
 * sources aside and converts 16-bit samples to a clip and back.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class SoundSourceTests
{
    /// <summary>
    /// At 1000 samples a second the length is easy to read: 0.2 seconds gives 200 samples.
    /// </summary>
    static AudioClip Clip(string name, double seconds) => new(name, new float[(int)(seconds * 1000)], sampleRate: 1000);

    static RecordingAudioBackend Recorder(HeadlessHost host) => host.Engine.AudioSystem.Recorder!;

    [Fact]
    public void AOneShotIsRecordedOverALoopingClipThatPlaysOn()
    {
        using var host = new HeadlessHost();
        var music = Clip("music", 2);
        var plop = Clip("plop", 0.2);
        var source = host.Engine.Create("ball").AddComponent<SoundSource>(s => { s.Clip = music; s.Loop = true; });

        source.Play();
        // Three seconds run past the end of the two-second clip, so it has looped by now; looping
        // adds no further entry to Plays.
        host.StepSeconds(3);
        source.PlayOneShot(plop);
        host.StepSeconds(1);

        var plays = Recorder(host).Plays;
        Assert.Equal(2, plays.Count);
        Assert.Equal((source, music, false, true), (plays[0].Source, plays[0].Clip, plays[0].OneShot, plays[0].Loop));
        Assert.Equal((source, plop, true), (plays[1].Source, plays[1].Clip, plays[1].OneShot));
        Assert.True(source.IsPlaying);
        Assert.Empty(Recorder(host).Stops);
    }

    [Fact]
    public void AClipThatDoesNotLoopStopsAfterItsLengthAndPlayStartsItAgain()
    {
        using var host = new HeadlessHost();
        var source = host.Engine.Create("s").AddComponent<SoundSource>(s => s.Clip = Clip("chime", 0.5));
        source.Play();
        // 0.4 and then 0.6 seconds lie on either side of the clip's half second.
        host.StepSeconds(0.4);
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.2);
        Assert.False(source.IsPlaying);

        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Equal(2, Recorder(host).Plays.Count);
    }

    [Fact]
    public void MutingKeepsItPlayingAndIsRecordedWithLaterPlays()
    {
        using var host = new HeadlessHost();
        var source = host.Engine.Create("bgMusic").AddComponent<SoundSource>(s => { s.Clip = Clip("loop", 1); s.Loop = true; });
        source.Play();
        // Muted only after Play, so it is the later one-shot, the last entry in Plays, that has to
        // carry the flag.
        source.Mute = true;
        host.StepSeconds(2);
        Assert.True(source.IsPlaying);
        source.PlayOneShot(Clip("tick", 0.1));
        Assert.True(Recorder(host).Plays[^1].Muted);
    }

    [Fact]
    public void PlayOnEnableSoundsWhenSpawnedAndDeactivationStops()
    {
        using var host = new HeadlessHost();
        var crackle = Clip("crackle", 1);
        var burst = new Template("burst", e =>
        {
            var o = e.Create("burst");
            // Clip and flag are set in the callback, so both are in place when the source is
            // enabled and starts by itself.
            o.AddComponent<SoundSource>(s => { s.Clip = crackle; s.PlayOnEnable = true; });
            return o;
        });
        var copy = host.Engine.Spawn(burst);
        var source = copy.GetComponent<SoundSource>()!;
        source.Mute = true;

        Assert.Single(Recorder(host).Plays);
        Assert.True(source.IsPlaying);
        copy.SetActive(false);
        Assert.False(source.IsPlaying);
        // Deactivation is recorded as a stop of this source, and muting it beforehand was not.
        Assert.Equal(new[] { source }, Recorder(host).Stops);
    }

    [Fact]
    public void AnInactiveSourcePlaysNothing()
    {
        using var host = new HeadlessHost();
        var o = host.Engine.Create("s");
        var source = o.AddComponent<SoundSource>(s => s.Clip = Clip("c", 1));
        o.SetActive(false);
        source.Play();
        source.PlayOneShot(Clip("d", 1));
        // Calls on an inactive source are dropped without reaching the recorder, for looped or
        // single clips played either way.
        Assert.Empty(Recorder(host).Plays);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void SixteenBitSamplesRoundTrip()
    {
        // Includes both ends of the 16-bit range, where scaling or clamping errors would show.
        short[] pcm = { 0, 16384, -32768, 32767 };
        var clip = AudioClip.FromPcm16("c", pcm, 8000, channels: 2);
        // The four values are interleaved over two channels, so they make two frames, and at 8000
        // a second that is 0.00025 seconds.
        Assert.Equal(2, clip.Frames);
        Assert.Equal(2 / 8000.0, clip.Length, 9);
        Assert.Equal(pcm, clip.ToPcm16());
    }
}
