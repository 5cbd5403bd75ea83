namespace Quillop.Platform;

/// <summary>Moves an object: a UI object's anchored position (x, y), any other object's local position.</summary>
public sealed class MoveTween : Tween
{
    readonly SceneObject target;
    readonly Vec3? from;
    readonly Vec3 to;
    Vec3 start;

    /// <param name="from">Where it starts; where the object is when the state starts when null.</param>
    public MoveTween(SceneObject target, Vec3? from, Vec3 to, float start, float duration, Ease ease) : base(start, duration, ease)
    {
        this.target = target;
        this.from = from;
        this.to = to;
    }

    protected internal override void Begin() => start = from ?? Current;

    Vec3 Current => target.GetComponent<RectTransform>() is { } rt ? rt.AnchoredPosition : target.Transform.LocalPosition;

    protected internal override void Apply(float progress)
    {
        Vec3 p = Lerp(start, to, progress);
        if (target.GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = p;
        else target.Transform.LocalPosition = p;
    }
}
