using Quillop.Platform;

namespace Quillop;

/// <summary>The colours and sizes the game's UI shares, at the 720 × 1280 reference canvas.</summary>
public static class UiStyle
{
    public static readonly Vec2 ReferenceResolution = new(720, 1280);

    public static readonly Rgba Ink = Rgba.FromHex(0x23305A);
    public static readonly Rgba InkSoft = Rgba.FromHex(0x6A7694);
    public static readonly Rgba Card = Rgba.white;
    public static readonly Rgba CardInset = Rgba.FromHex(0xEEF2FA);
    public static readonly Rgba Backdrop = Rgba.FromHex(0x0E1630).WithAlpha(0.62f);
    public static readonly Rgba Shadow = Rgba.FromHex(0x0B1230).WithAlpha(0.28f);
    /// <summary>Behind HUD numbers: dark and see-through, so white text reads on any level colour.</summary>
    public static readonly Rgba HudPlate = Rgba.FromHex(0x14203F).WithAlpha(0.45f);
    public static readonly Rgba HudOutline = Rgba.FromHex(0x141B36).WithAlpha(0.9f);

    public static readonly Rgba Green = Rgba.FromHex(0x2FC866);
    public static readonly Rgba Blue = Rgba.FromHex(0x3E9BFF);
    public static readonly Rgba Orange = Rgba.FromHex(0xFF9533);
    public static readonly Rgba Purple = Rgba.FromHex(0x9B5CF6);
    public static readonly Rgba Red = Rgba.FromHex(0xF2545B);
    public static readonly Rgba Gold = Rgba.FromHex(0xFFC940);
    public static readonly Rgba Unlit = Rgba.FromHex(0xD5DBE8);

    public const float CardRadius = 24;
    /// <summary>How far a button's darker lip shows under its face.</summary>
    public const float ButtonLip = 8;

    public const float HudNumber = 48;
    public const float HudSmall = 40;
    public const float Title = 70;
    public const float Body = 40;
    public const float ButtonCaption = 54;
    public const float BigNumber = 88;

    /// <summary>Text outline around HUD numbers and captions on colour, in canvas units.</summary>
    public const float Outline = 3;

    /// <summary>The colour of a button's lip: its face colour, darker.</summary>
    public static Rgba Lip(Rgba face) => new(face.r * 0.72f, face.g * 0.72f, face.b * 0.72f, face.a);
}
