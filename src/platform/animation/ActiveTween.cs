namespace Quillop.Platform;

/// <summary>Switches an object on or off at a moment of the state, and leaves it so.</summary>
/// <remarks>
/// It switches once as the state passes the moment, not on every frame after it: what else switches the object while
/// the state plays (a trigger that hides itself when met) keeps its say. A looping state switches it again each time
/// round.
/// </remarks>
public sealed class ActiveTween : Tween
{
    readonly SceneObject target;
    readonly bool active;
    bool switched;

    public ActiveTween(SceneObject target, bool active, float at) : base(at, 0, Ease.Linear)
    {
        this.target = target;
        this.active = active;
    }

    protected internal override void Begin() => switched = false;

    protected internal override void Apply(float progress)
    {
        if (progress < 1f)
        {
            switched = false;
            return;
        }
        if (switched) return;
        switched = true;
        target.SetActive(active);
    }
}
