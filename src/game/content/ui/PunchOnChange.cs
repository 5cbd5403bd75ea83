using Quillop.Platform;

namespace Quillop;

/// <summary>Punches a label (plays its animator's punch state) whenever the game writes a different value into it.</summary>
/// <remarks>The game rewrites some labels every frame with the same digits; only a real change punches.</remarks>
public sealed class PunchOnChange : Behaviour
{
    public Text label = null!;
    public Animator animator = null!;

    string shown = "";

    protected override void OnEnable() => shown = label.Value;

    protected override void OnFrame()
    {
        string value = label.Value;
        if (value == shown) return;
        shown = value;
        animator.Play(UiMotion.Punch);
    }
}
