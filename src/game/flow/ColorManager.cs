using Quillop.Platform;

namespace Quillop;

/// <summary>The game's fixed colour tables. Callers never write to them.</summary>
public static class ColorManager
{
    /// <summary>Level colours: road, platforms, shattered balls.</summary>
    public static readonly Rgba[] PlatfromColor =
    {
        new(0.2549f, 0.5294f, 0.2784f),
        new(0.8431f, 0.3921f, 0.1176f),
        new(0.1215f, 0.2784f, 0.8f),
        new(0.5137f, 0.1334f, 0.1965f),
        new(0.2235f, 0.6901f, 0.4784f),
        new(0.2235f, 0.3372f, 0.6941f),
        new(0.6745f, 0.2235f, 0.6901f),
        new(0.0039f, 0.4627f, 0.7725f),
        new(0.1647f, 0.5058f, 0.4784f),
        new(0.2745f, 0.1921f, 0.5882f),
        new(0.3294f, 0.0901f, 0.1215f),
        new(0.1882f, 0.3372f, 0.5843f),
        new(0.4901f, 0.1686f, 0.5098f),
        new(0.949f, 0.7882f, 0.0982f),
        new(0.4509f, 0.3019f, 0.2274f),
        new(0f, 0.2588f, 0.549f),
        new(0.5568f, 0f, 0.2901f),
        new(0.9372f, 0.6235f, 0.1411f),
        new(0.4392f, 0.5647f, 1f),
        new(1f, 0.7019f, 0.5058f),
        new(1f, 0.2901f, 0.4352f),
        new(0.2431f, 0.3882f, 0.3215f),
        new(0.2156f, 0.2117f, 0.3764f),
        new(0.3725f, 0.2117f, 0.3372f),
        new(0f, 0.2823f, 0.4705f),
        new(0.0784f, 0.2941f, 0.2745f),
        new(0.6667f, 0.3372f, 0.9568f),
        new(0.3372f, 0.6274f, 0.9647f),
        new(0.4901f, 0.3411f, 0.2509f),
    };

    /// <summary>Ocean variants; only the count picks an ocean texture.</summary>
    public static readonly Rgba[] oceanColors =
    {
        new(0.9803f, 0.8313f, 0.43137255f),
        new(0.4f, 0.4f, 0.4f),
        new(0.7490196f, 0.94509804f, 0.8627451f),
        new(0.20784314f, 0.8352941f, 0.9490196f),
        new(0.85490197f, 0.69803923f, 0.99215686f),
    };

    /// <summary>Shop ball colours, by ball number − 1.</summary>
    public static readonly Rgba[] ballColors =
    {
        new(1f, 1f, 1f),
        new(1f, 0.8705f, 0f),
        new(0.2f, 0.2f, 0.2f),
        new(0.7725f, 0f, 1f),
        new(0f, 0.8235f, 0.0549f),
        new(1f, 0.149f, 0.149f),
        new(0f, 0.2901f, 1f),
        new(0f, 0.7058f, 0.6274f),
        new(0.8236f, 0.4321f, 0f),
    };

    /// <summary>Plain runner colours, by player number − 1.</summary>
    public static readonly Rgba[] PlayerColor =
    {
        new(1f, 0.145f, 0.145f),
        new(0.2661f, 0.9137f, 0.9725f),
        new(0.2784f, 0.2509f, 0.9337f),
        new(1f, 0.64705f, 0.2392f),
        new(0.549f, 0.2661f, 0.9725f),
        new(0.5098f, 0.5098f, 0.5098f),
        new(0.6f, 0.9215f, 0.3176f),
        new(0.3176f, 0.6f, 0.9215f),
        new(1f, 0.2392f, 0.5568f),
        new(1f, 0.2156f, 0.3333f),
    };

    /// <summary>Sets a material's colour and its glow to a palette entry, as level tints are applied.</summary>
    public static void Tint(Material material, Rgba color)
    {
        material.Color = color;
        material.SetColor("_EmissionColor", color);
    }
}
