namespace Quillop.Platform;

/// <summary>Drives any value from the eased progress (a material's glow, a counter), through a callback made once with the content.</summary>
public sealed class CustomTween : Tween
{
    readonly Action<float> apply;

    public CustomTween(Action<float> apply, float start, float duration, Ease ease) : base(start, duration, ease) { this.apply = apply; }

    protected internal override void Apply(float progress) => apply(progress);
}
