namespace Quillop.Platform;

/// <summary>Scales an object: a UI object's rect scale (x, y), any other object's local scale.</summary>
public sealed class ScaleTween : Tween
{
    readonly SceneObject target;
    readonly Vec3? from;
    readonly Vec3 to;
    Vec3 start;

    /// <param name="from">The starting scale; the object's scale when the state starts when null.</param>
    public ScaleTween(SceneObject target, Vec3? from, Vec3 to, float start, float duration, Ease ease) : base(start, duration, ease)
    {
        this.target = target;
        this.from = from;
        this.to = to;
    }

    protected internal override void Begin() => start = from ?? Current;

    Vec3 Current => target.GetComponent<RectTransform>() is { } rt ? new Vec3(rt.Scale.x, rt.Scale.y, 1) : target.Transform.LocalScale;

    protected internal override void Apply(float progress)
    {
        Vec3 s = Lerp(start, to, progress);
        if (target.GetComponent<RectTransform>() is { } rt) rt.Scale = s;
        else target.Transform.LocalScale = s;
    }
}
