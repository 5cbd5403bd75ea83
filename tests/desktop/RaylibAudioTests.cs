/*
 * Checks sound output through raylib in two ways. A generated tone is turned into a WAV file in
 * memory and decoded again by raylib, and a headless game plays sounds through the real audio
 * backend, whether or not the machine has an audio device.
 */
using Quillop.Desktop;
using Quillop.Platform;
using Raylib_cs;

namespace Quillop.Tests.Desktop;

[Collection(WindowCollection.Name)]
public class RaylibAudioTests
{
    /// <summary>
    /// 4410 frames at 22050 Hz last 0.2 seconds; the array holds one sample per channel for each
    /// frame.
    /// </summary>
    static AudioClip Tone(int channels) =>
        new("tone", Enumerable.Range(0, 4410 * channels).Select(i => MathF.Sin(i * 0.05f) * 0.5f).ToArray(), 22050, channels);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AClipBecomesAWavFileThatRaylibDecodesWithItsRateChannelsAndLength(int channels)
    {
        var clip = Tone(channels);
        var wave = Raylib.LoadWaveFromMemory(".wav", WavFile.From(clip));
        try
        {
            // raylib counts frames here, so stereo gives 4410 as well, not 8820.
            Assert.Equal((uint)clip.Frames, wave.SampleCount);
            Assert.Equal(22050u, wave.SampleRate);
            Assert.Equal((uint)channels, wave.Channels);
            Assert.Equal(16u, wave.SampleSize);
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }

    [Fact]
    public void WithoutAnAudioDeviceTheGamePlaysSilentlyAndSaysSoOnce()
    {
        var errors = new StringWriter();
        using var audio = RaylibAudio.Open(errors);
        using var host = new HeadlessHost();
        host.Engine.AudioSystem.Backend = audio;
        var source = host.Engine.Create("music").AddComponent<SoundSource>(s => { s.Clip = Tone(1); s.Loop = true; });

        source.Play();
        source.PlayOneShot(Tone(2), 0.5f);
        source.Mute = true;
        host.Step(3);
        audio.Update();
        source.Stop();
        host.Engine.Destroy(source.SceneObject);
        host.Step();

        var lines = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // With a device nothing is reported; without one, all the calls above together leave a
        // single line.
        Assert.Equal(audio.Ready ? 0 : 1, lines.Length);
    }
}
