namespace Quillop.Platform;

/// <summary>A named state of an animator: tweens over a short time, played once or looped, with listeners for its end.</summary>
/// <remarks>Built in code with the chaining methods, e.g. <c>animator.State("SlideIn").Move(panel, new(0, -400, 0), new(0, 0, 0), 0.3f, ease: Ease.OutCubic)</c>.</remarks>
public sealed class AnimationState
{
    readonly List<Tween> tweens = new();
    readonly List<Action> endListeners = new();
    float length;

    internal AnimationState(string name) { Name = name; }

    public string Name { get; }

    /// <summary>Starts over at the end instead of finishing; its end listeners run at the end of every round.</summary>
    public bool Loop { get; set; }

    public IReadOnlyList<Tween> Tweens => tweens;

    /// <summary>Seconds from the start to the end of its last tween.</summary>
    public float Length => length;

    internal IReadOnlyList<Action> EndListeners => endListeners;

    public AnimationState Add(Tween tween)
    {
        tweens.Add(tween);
        length = Math.Max(length, tween.End);
        return this;
    }

    public AnimationState Looping(bool loop = true)
    {
        Loop = loop;
        return this;
    }

    /// <summary>Runs <paramref name="listener"/> when the state reaches its end.</summary>
    public AnimationState OnEnd(Action listener)
    {
        endListeners.Add(listener);
        return this;
    }

    /// <param name="from">The starting position; the object's when the state starts when null.</param>
    public AnimationState Move(SceneObject target, Vec3? from, Vec3 to, float duration, float start = 0, Ease ease = Ease.OutCubic) =>
        Add(new MoveTween(target, from, to, start, duration, ease));

    public AnimationState Scale(SceneObject target, Vec3? from, Vec3 to, float duration, float start = 0, Ease ease = Ease.OutCubic) =>
        Add(new ScaleTween(target, from, to, start, duration, ease));

    /// <param name="from">Starting Euler angles in degrees; the object's when the state starts when null.</param>
    public AnimationState Rotate(SceneObject target, Vec3? from, Vec3 to, float duration, float start = 0, Ease ease = Ease.InOutQuad) =>
        Add(new RotateTween(target, from, to, start, duration, ease));

    public AnimationState Color(IColored target, Rgba? from, Rgba to, float duration, float start = 0, Ease ease = Ease.Linear) =>
        Add(new ColorTween(target, from, to, start, duration, ease));

    public AnimationState Fade(CanvasGroup target, float? from, float to, float duration, float start = 0, Ease ease = Ease.Linear) =>
        Add(new FadeTween(target, from, to, start, duration, ease));

    public AnimationState SetActive(SceneObject target, bool active, float at = 0) => Add(new ActiveTween(target, active, at));

    public AnimationState Custom(Action<float> apply, float duration, float start = 0, Ease ease = Ease.Linear) =>
        Add(new CustomTween(apply, start, duration, ease));

    public override string ToString() => Name;
}
