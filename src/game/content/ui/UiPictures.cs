/*
 * Turns entries of the art catalogue into sprites the UI can show, building each on first request
 * and handing back the same instance afterwards. Fixed pictures are kept in their property's own
 * backing field, while toggle pictures, which vary by setting and state, are kept in a dictionary.
 * Both routes build through From, so borders and scale carry over the same way for all of them.
 */
using System.Collections.Concurrent;
using Quillop.Platform;

namespace Quillop;

/// <summary>The game's pictures as UI sprites, made once from the art catalogue and shared.</summary>
public static class UiPictures
{
    public static Sprite Card => field ??= From(Art.RoundedRect);
    /// <summary>A card over its soft shadow; an image showing it reaches past the card by <see cref="ShadowBleedMin"/> and <see cref="ShadowBleedMax"/>.</summary>
    public static Sprite ShadowedCard => field ??= From(Art.RoundedRectShadowed);
    /// <summary>
    /// Bleed is divided by the art's pixels per unit to give layout units, and negated because left
    /// and bottom reach outwards from the card: 20 pixels at 2 per unit would give -10.
    /// </summary>
    public static Vec2 ShadowBleedMin => new(-Shadowed.Bleed.Left / Shadowed.PixelsPerUnit, -Shadowed.Bleed.Bottom / Shadowed.PixelsPerUnit);
    public static Vec2 ShadowBleedMax => new(Shadowed.Bleed.Right / Shadowed.PixelsPerUnit, Shadowed.Bleed.Top / Shadowed.PixelsPerUnit);
    static SpriteArt Shadowed => Art.RoundedRectShadowed;
    public static Sprite Pill => field ??= From(Art.Pill);
    public static Sprite Circle => field ??= From(Art.Circle);
    public static Sprite Ring => field ??= From(Art.Ring);
    public static Sprite Glow => field ??= From(Art.Glow);

    public static Sprite Coin => field ??= From(Art.Coin);
    public static Sprite Key => field ??= From(Art.Key);
    public static Sprite Trophy => field ??= From(Art.Trophy);
    public static Sprite StarFilled => field ??= From(Art.StarFilled);
    public static Sprite StarOutline => field ??= From(Art.StarOutline);
    public static Sprite Hand => field ??= From(Art.Hand);
    public static Sprite Pause => field ??= From(Art.Pause);
    public static Sprite Play => field ??= From(Art.Play);
    public static Sprite Home => field ??= From(Art.Home);
    public static Sprite Restart => field ??= From(Art.Restart);
    public static Sprite ArrowRight => field ??= From(Art.ArrowRight);
    public static Sprite Settings => field ??= From(Art.Settings);
    public static Sprite Like => field ??= From(Art.Like);
    public static Sprite Share => field ??= From(Art.Share);
    public static Sprite MoreApps => field ??= From(Art.MoreApps);
    public static Sprite Privacy => field ??= From(Art.Privacy);
    public static Sprite Info => field ??= From(Art.Info);
    public static Sprite VideoCamera => field ??= From(Art.VideoCamera);
    public static Sprite Shop => field ??= From(Art.Shop);
    public static Sprite Close => field ??= From(Art.Close);
    public static Sprite Check => field ??= From(Art.Check);
    public static Sprite Chest => field ??= From(Art.Chest);

    /// <summary>
    /// Keyed by the art itself, so toggle states whose art compares equal share one sprite. If
    /// threads race on a new key, From may run twice, but every caller gets the one stored sprite.
    /// </summary>
    static readonly ConcurrentDictionary<SpriteArt, Sprite> toggles = new();

    /// <summary>A settings toggle's picture in a state, as <see cref="Art.Toggle"/> draws it.</summary>
    public static Sprite Toggle(SettingToggle toggle, bool on, bool pressed) => toggles.GetOrAdd(Art.Toggle(toggle, on, pressed), From);

    /// <summary>
    /// The border is passed as left, bottom, right, top; swapping any would stretch the wrong
    /// strips when an image is sliced, as the shop's cards are.
    /// </summary>
    static Sprite From(SpriteArt art) => new(art.Name, art.Texture,
        border: new SpriteBorder(art.Border.Left, art.Border.Bottom, art.Border.Right, art.Border.Top), pixelsPerUnit: art.PixelsPerUnit);
}
