namespace Quillop.Platform;

/// <summary>How a button shows its state on its target image.</summary>
public enum ButtonTransition
{
    None,
    /// <summary>Multiplies the image's colour by the button's <see cref="ColorBlock"/>.</summary>
    ColorTint,
    /// <summary>Shows the sprite of the button's <see cref="SpriteState"/> for the state.</summary>
    SpriteSwap,
}
