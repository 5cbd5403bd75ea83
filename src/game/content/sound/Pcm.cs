namespace Quillop;

/// <summary>A generated sound: mono float samples in -1..1; <see cref="Loop"/> marks a clip whose end joins its start.</summary>
public sealed record Pcm(string Name, float[] Samples, int SampleRate, bool Loop)
{
    public float Seconds => Samples.Length / (float)SampleRate;
}
