using Quillop.Platform;

namespace Quillop;

/// <summary>Punches a picture (plays its animator's punch state) whenever the game gives it a different sprite, as a rate-us star does when chosen.</summary>
public sealed class PunchOnSpriteChange : Behaviour
{
    public Image image = null!;
    public Animator animator = null!;

    Sprite? shown;

    protected override void OnEnable() => shown = image.Sprite;

    protected override void OnFrame()
    {
        var sprite = image.Sprite;
        if (sprite == shown) return;
        shown = sprite;
        animator.Play(UiMotion.Punch);
    }
}
