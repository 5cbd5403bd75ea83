namespace Quillop.Platform;

/// <summary>
/// How a surface looks: colour, main texture with tiling and offset, and emission. Renderers share materials,
/// so a change shows on every renderer that uses this one.
/// </summary>
/// <remarks>
/// Lit as albedo × (ambient + diffuse) + emission × <see cref="EmissionStrength"/>: an emission colour equal to the
/// colour makes a tinted surface glow in its own colour. The named properties are the ones game code addresses
/// by name: "_Color", "_EmissionColor" and "_MainTex".
/// </remarks>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string EmissionColorProperty = "_EmissionColor";
    public const string MainTextureProperty = "_MainTex";

    public Material(string name = "Material") { Name = name; }

    /// <summary>A copy with the same properties, changed independently from then on.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Color = source.Color;
        MainTexture = source.MainTexture;
        MainTextureScale = source.MainTextureScale;
        MainTextureOffset = source.MainTextureOffset;
        EmissionColor = source.EmissionColor;
        EmissionStrength = source.EmissionStrength;
        Backdrop = source.Backdrop;
    }

    public string Name { get; set; }

    /// <summary>Albedo, multiplied with the main texture; alpha below 1 draws the surface blended, after the opaque ones.</summary>
    public Rgba Color { get; set; } = Rgba.white;

    public Texture? MainTexture { get; set; }

    /// <summary>Texture repeats across the surface (with <see cref="Texture.Repeat"/> set on the texture).</summary>
    public Vec2 MainTextureScale { get; set; } = Vec2.one;

    public Vec2 MainTextureOffset { get; set; } = Vec2.zero;

    /// <summary>Light the surface gives off by itself, added after lighting; black by default.</summary>
    public Rgba EmissionColor { get; set; } = Rgba.black;

    /// <summary>How much of <see cref="EmissionColor"/> shows: content tunes the glow that game code switches on by colour.</summary>
    public float EmissionStrength { get; set; } = 1f;

    public bool Transparent => Color.a < 1f;

    /// <summary>
    /// Lies behind every other opaque surface, as the water under the road does: drawn after them, so that the depth
    /// test skips the pixels they already cover instead of shading them twice.
    /// </summary>
    public bool Backdrop { get; set; }

    public bool HasProperty(string name) => name is ColorProperty or EmissionColorProperty or MainTextureProperty;

    public void SetColor(string name, Rgba value)
    {
        switch (name)
        {
            case ColorProperty: Color = value; break;
            case EmissionColorProperty: EmissionColor = value; break;
            default: throw Unknown(name, "colour");
        }
    }

    public Rgba GetColor(string name) => name switch
    {
        ColorProperty => Color,
        EmissionColorProperty => EmissionColor,
        _ => throw Unknown(name, "colour"),
    };

    public void SetTexture(string name, Texture? value)
    {
        if (name != MainTextureProperty) throw Unknown(name, "texture");
        MainTexture = value;
    }

    public Texture? GetTexture(string name) => name == MainTextureProperty ? MainTexture : throw Unknown(name, "texture");

    public void SetTextureScale(string name, Vec2 scale)
    {
        if (name != MainTextureProperty) throw Unknown(name, "texture");
        MainTextureScale = scale;
    }

    ArgumentException Unknown(string name, string kind) =>
        new($"Material '{Name}' has no {kind} property '{name}' (it has {ColorProperty}, {EmissionColorProperty}, {MainTextureProperty})", nameof(name));

    public override string ToString() => Name;
}
