namespace Quillop.Platform;

/// <summary>Changes the colour (alpha included) of a UI element, a text label or anything else coloured.</summary>
public sealed class ColorTween : Tween
{
    readonly IColored target;
    readonly Rgba? from;
    readonly Rgba to;
    Rgba start;

    /// <param name="from">The starting colour; the target's when the state starts when null.</param>
    public ColorTween(IColored target, Rgba? from, Rgba to, float start, float duration, Ease ease) : base(start, duration, ease)
    {
        this.target = target;
        this.from = from;
        this.to = to;
    }

    protected internal override void Begin() => start = from ?? target.Color;

    protected internal override void Apply(float progress) => target.Color = new Rgba(
        Lerp(start.r, to.r, progress), Lerp(start.g, to.g, progress), Lerp(start.b, to.b, progress), Lerp(start.a, to.a, progress));
}
