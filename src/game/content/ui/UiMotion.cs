using Quillop.Platform;

namespace Quillop;

/// <summary>The UI's motion: panels sliding and fading in, captions popping with an overshoot, offers pulsing, counts punching.</summary>
/// <remarks>UI animators run on real time so panels shown while the game is paused (time scale 0) still move.</remarks>
public static class UiMotion
{
    public const string Show = "Show", Pulse = "Pulse", Punch = "Punch";

    /// <summary>An animator that plays <paramref name="defaultState"/> every time its object is shown.</summary>
    public static Animator Animator(SceneObject o, string? defaultState) => o.AddComponent<Animator>(a =>
    {
        a.UnscaledTime = true;
        a.DefaultState = defaultState;
    });

    /// <summary>The panel fades in while its card rises 70 units and grows from 85 % with a small overshoot.</summary>
    public static AnimationState PanelIn(AnimationState state, CanvasGroup group, SceneObject card)
    {
        Vec2 rest = card.GetComponent<RectTransform>()!.AnchoredPosition;
        return state
            .Fade(group, 0, 1, 0.25f)
            .Move(card, rest + new Vec2(0, -70), rest, 0.3f, ease: Ease.OutCubic)
            .Scale(card, new Vec3(0.85f, 0.85f, 1), Vec3.one, 0.35f, ease: Ease.OutBack);
    }

    /// <summary>The way out of <see cref="PanelIn"/>, quicker: the panel fades while its card sinks and shrinks a little.</summary>
    public static AnimationState PanelOut(AnimationState state, CanvasGroup group, SceneObject card, float duration = 0.25f)
    {
        Vec2 rest = card.GetComponent<RectTransform>()!.AnchoredPosition;
        return state
            .Fade(group, 1, 0, duration)
            .Move(card, rest, rest + new Vec2(0, -50), duration, ease: Ease.InCubic)
            .Scale(card, Vec3.one, new Vec3(0.9f, 0.9f, 1), duration, ease: Ease.InCubic);
    }

    /// <summary>Grows from nothing to full size with an overshoot, after <paramref name="start"/> seconds.</summary>
    public static AnimationState PopIn(AnimationState state, SceneObject target, float start = 0, float duration = 0.35f) =>
        state.Scale(target, Vec3.zero, Vec3.one, duration, start, Ease.OutBack);

    /// <summary>Breathes in and out by <paramref name="amount"/> once per <paramref name="period"/>, for ever, smoothly at the seam.</summary>
    public static AnimationState PulseLoop(AnimationState state, SceneObject target, float amount = 0.08f, float period = 1.1f)
    {
        var rect = target.GetComponent<RectTransform>()!;
        return state.Custom(p =>
        {
            float s = 1 + amount * 0.5f * (1 - MathF.Cos(2 * MathF.PI * p));
            rect.Scale = new Vec2(s, s);
        }, period).Looping();
    }

    /// <summary>Jumps to <paramref name="amount"/> larger and settles back with an overshoot.</summary>
    public static AnimationState PunchOut(AnimationState state, SceneObject target, float amount = 0.3f) =>
        state.Scale(target, new Vec3(1 + amount, 1 + amount, 1), Vec3.one, 0.3f, ease: Ease.OutBack);

    /// <summary>Makes <paramref name="label"/> punch each time the game writes a new value into it.</summary>
    public static void PunchWhenChanged(Text label, float amount) => PunchWhenChanged(label.SceneObject, () => label.Value, amount);

    /// <summary>Makes <paramref name="o"/> punch each time what it <paramref name="shows"/> changes.</summary>
    public static void PunchWhenChanged(SceneObject o, Func<object?> shows, float amount)
    {
        var animator = Animator(o, null);
        PunchOut(animator.State(Punch), o, amount);
        o.AddComponent<PunchOnChange>(p =>
        {
            p.shows = shows;
            p.animator = animator;
        });
    }
}
