using Quillop.Platform;

namespace Quillop;

/// <summary>
/// Punches a UI element (plays its animator's punch state) whenever what it shows changes: a label's value, or a
/// picture's sprite, as a rate-us star's when chosen.
/// </summary>
/// <remarks>The game rewrites some labels every frame with the same digits: values compare by equality, so only a real change punches.</remarks>
public sealed class PunchOnChange : Behaviour
{
    /// <summary>What the element shows now.</summary>
    public Func<object?> shows = null!;
    public Animator animator = null!;

    object? shown;

    protected override void OnEnable() => shown = shows();

    protected override void OnFrame()
    {
        var value = shows();
        if (Equals(value, shown)) return;
        shown = value;
        animator.Play(UiMotion.Punch);
    }
}
