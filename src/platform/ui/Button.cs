namespace Quillop.Platform;

/// <summary>A pressable UI control: a press and a release on it while interactable is a click.</summary>
/// <remarks>
/// <para>It is hit through the raycast-target elements on its object and below it: the event system presses the
/// nearest button above the topmost element under the pointer. The click listeners run inside the event system's
/// input step, before the behaviours' frame moment.</para>
/// <para>The transition shows <see cref="State"/> on <see cref="TargetImage"/> (the image on the same object unless
/// set): a colour tint, or the matching sprite of <see cref="SpriteState"/> in place of the image's own sprite.</para>
/// </remarks>
public sealed class Button : Component
{
    bool interactable = true;
    ButtonTransition transition = ButtonTransition.ColorTint;
    SpriteState spriteState;
    ColorBlock colors = ColorBlock.Default;
    Image? targetImage, shownOn;

    public UiEvent OnClick { get; } = new();

    /// <summary>The screen's main action: the keyboard's and gamepad's focus goes to it first when it appears.</summary>
    public bool TakesFocusFirst { get; set; }

    public bool Interactable { get => interactable; set { interactable = value; ApplyTransition(); } }

    public ButtonTransition Transition { get => transition; set { transition = value; ApplyTransition(); } }

    public SpriteState SpriteState { get => spriteState; set { spriteState = value; ApplyTransition(); } }

    public ColorBlock Colors { get => colors; set { colors = value; ApplyTransition(); } }

    /// <summary>The image that shows the state; the image on the button's own object when not set.</summary>
    public Image? TargetImage { get => targetImage ?? SceneObject.GetComponent<Image>(); set { targetImage = value; ApplyTransition(); } }

    internal bool PointerDown { get; set; }
    internal bool PointerInside { get; set; }
    internal bool IsSelected { get; set; }

    /// <summary>Reacts to the pointer: enabled, interactable, and no canvas group above switches interaction off.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!interactable || !IsActiveAndEnabled) return false;
            for (var o = SceneObject; o is not null; o = o.Parent)
                if (o.GetComponent<CanvasGroup>() is { Interactable: false }) return false;
            return true;
        }
    }

    public SelectionState State =>
        !IsInteractable ? SelectionState.Disabled
        : PointerDown ? SelectionState.Pressed
        : IsSelected ? SelectionState.Selected
        : PointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Puts the state's tint or sprite on the target image (and takes it off an image no longer targeted).</summary>
    internal void ApplyTransition()
    {
        if (!Created || !IsActiveAndEnabled) return;
        var image = TargetImage;
        if (shownOn is not null && shownOn != image) Clear(shownOn);
        shownOn = image;
        if (image is null) return;
        var state = State;
        image.Tint = transition == ButtonTransition.ColorTint ? state switch
        {
            SelectionState.Highlighted => colors.Highlighted,
            SelectionState.Pressed => colors.Pressed,
            SelectionState.Selected => colors.Selected,
            SelectionState.Disabled => colors.Disabled,
            _ => colors.Normal,
        } : Rgba.white;
        image.OverrideSprite = transition == ButtonTransition.SpriteSwap ? state switch
        {
            SelectionState.Highlighted => spriteState.HighlightedSprite,
            SelectionState.Pressed => spriteState.PressedSprite,
            SelectionState.Selected => spriteState.SelectedSprite,
            SelectionState.Disabled => spriteState.DisabledSprite,
            _ => null,
        } : null;
    }

    static void Clear(Image image)
    {
        image.Tint = Rgba.white;
        image.OverrideSprite = null;
    }

    protected internal override void OnEnable() => ApplyTransition();

    protected internal override void OnDisable()
    {
        PointerDown = PointerInside = IsSelected = false;
        if (shownOn is not null) Clear(shownOn);
        shownOn = null;
    }
}
