using Quillop.Platform;

namespace Quillop;

/// <summary>
/// Keeps the runner's legs a darker shade of its skin: the shop's looks and the chest room's animals tint the skin
/// material that body, head and arms share, and the legs follow within the same frame, before it is drawn.
/// </summary>
public sealed class LimbShade : Behaviour
{
    /// <summary>How far the legs' colour lies from the skin's towards black.</summary>
    public const float Darken = 0.35f;

    public Material skin = null!;
    public Material limb = null!;

    public static Rgba ShadeOf(Rgba skin) => Rgba.Lerp(skin, Rgba.black, Darken);

    protected override void OnLateFrame()
    {
        var shade = ShadeOf(skin.Color);
        if (limb.Color != shade) limb.Color = shade;
    }
}
