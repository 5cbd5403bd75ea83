namespace Quillop.Platform;

/// <summary>Switches an object on or off at a moment of the state, and leaves it so.</summary>
public sealed class ActiveTween : Tween
{
    readonly SceneObject target;
    readonly bool active;

    public ActiveTween(SceneObject target, bool active, float at) : base(at, 0, Ease.Linear)
    {
        this.target = target;
        this.active = active;
    }

    protected internal override void Apply(float progress)
    {
        if (progress >= 1f) target.SetActive(active);
    }
}
