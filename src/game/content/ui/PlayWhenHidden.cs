using Quillop.Platform;

namespace Quillop;

/// <summary>Plays a state of its animator at the moment the watched object is hidden, such as a puff where a spent key was.</summary>
public sealed class PlayWhenHidden : Behaviour
{
    public SceneObject watched = null!;
    public Animator animator = null!;
    public string state = "";

    bool wasShown;

    protected override void OnEnable() => wasShown = watched.ActiveSelf;

    protected override void OnFrame()
    {
        bool shown = watched.ActiveSelf;
        if (wasShown && !shown) animator.Play(state);
        wasShown = shown;
    }
}
