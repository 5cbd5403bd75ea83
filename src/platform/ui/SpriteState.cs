namespace Quillop.Platform;

/// <summary>The pictures a sprite-swap button shows in its states; a null entry shows the image's own sprite.</summary>
/// <remarks>A value: read it from <see cref="Button.SpriteState"/>, change a copy, and write it back.</remarks>
public struct SpriteState : IEquatable<SpriteState>
{
    public Sprite? HighlightedSprite { get; set; }
    public Sprite? PressedSprite { get; set; }
    public Sprite? SelectedSprite { get; set; }
    public Sprite? DisabledSprite { get; set; }

    public readonly bool Equals(SpriteState o) =>
        HighlightedSprite == o.HighlightedSprite && PressedSprite == o.PressedSprite && SelectedSprite == o.SelectedSprite && DisabledSprite == o.DisabledSprite;

    public override readonly bool Equals(object? obj) => obj is SpriteState s && Equals(s);
    public override readonly int GetHashCode() => HashCode.Combine(HighlightedSprite, PressedSprite, SelectedSprite, DisabledSprite);
    public static bool operator ==(SpriteState a, SpriteState b) => a.Equals(b);
    public static bool operator !=(SpriteState a, SpriteState b) => !a.Equals(b);
}
