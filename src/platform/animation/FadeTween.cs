namespace Quillop.Platform;

/// <summary>Fades a whole UI subtree through its canvas group's alpha.</summary>
public sealed class FadeTween : Tween
{
    readonly CanvasGroup target;
    readonly float? from;
    readonly float to;
    float start;

    /// <param name="from">The starting alpha; the group's when the state starts when null.</param>
    public FadeTween(CanvasGroup target, float? from, float to, float start, float duration, Ease ease) : base(start, duration, ease)
    {
        this.target = target;
        this.from = from;
        this.to = to;
    }

    protected internal override void Begin() => start = from ?? target.Alpha;

    protected internal override void Apply(float progress) => target.Alpha = Lerp(start, to, progress);
}
