using Quillop.Platform;

namespace Quillop;

/// <summary>
/// Makes a button that cannot act look so: while it is not interactable its whole figure (lip, face, caption, icon)
/// fades, on top of the face's grey disabled tint, so that it never reads as a button waiting to be pressed.
/// </summary>
/// <remarks>The button's interactable flag is the one truth; this only shows it.</remarks>
public sealed class DisabledLook : Behaviour
{
    /// <summary>The whole button's alpha while it cannot act.</summary>
    public const float FadedAlpha = 0.45f;

    /// <summary>The face's tint while it cannot act: opaque, so the lip beneath does not show through.</summary>
    public static readonly Rgba GreyTint = new(0.7f, 0.7f, 0.7f, 1f);

    public Button button = null!;
    public CanvasGroup group = null!;

    protected override void OnEnable() => Show();

    protected override void OnLateFrame() => Show();

    void Show()
    {
        float alpha = button.Interactable ? 1f : FadedAlpha;
        if (group.Alpha != alpha) group.Alpha = alpha;
    }
}
