using Quillop.Platform;

namespace Quillop;

/// <summary>
/// Dresses an opened gift box as it appears: the coins it paid under a coin, or "NEW!" under a larger picture when the
/// room has put the animal won into it.
/// </summary>
public sealed class GiftPrize : Behaviour
{
    public const string AnimalCaption = "NEW!";

    public RawImage picture = null!;
    public Texture coinPicture = null!;
    public Text caption = null!;
    /// <summary>Made once at build time, so showing a box writes no new text.</summary>
    public string coinsCaption = "";
    public Vec2 coinSize, animalSize;

    protected override void OnEnable()
    {
        bool coins = picture.Texture == coinPicture;
        picture.RectTransform.SizeDelta = coins ? coinSize : animalSize;
        caption.Value = coins ? coinsCaption : AnimalCaption;
        caption.Color = coins ? UiStyle.Gold : UiStyle.Purple;
    }
}
