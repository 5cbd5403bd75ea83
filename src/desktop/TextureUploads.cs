using Raylib_cs;
using Texture = Quillop.Platform.Texture;

namespace Quillop.Desktop;

/// <summary>The GPU copies of the scene's textures; a changed texture is updated in place.</summary>
sealed class TextureUploads : GpuCache<Texture, Texture2D>
{
    /// <summary>raylib's 1 × 1 white texture, for materials and images without a picture.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>The copy of <paramref name="texture"/>, or plain white for none.</summary>
    public Texture2D Of(Texture? texture) => texture is null ? White : Get(texture);

    protected override int VersionOf(Texture texture) => texture.Version;

    protected override void Unload(Texture2D gpu) => Raylib.UnloadTexture(gpu);

    protected override unsafe Texture2D Upload(Texture texture)
    {
        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            // Mipmaps keep repeated textures (water seen to the horizon) from shimmering.
            gpu = texture.Smooth ? MipmappedTexture.Upload(image) : Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Trilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }

    protected override Texture2D Refresh(Texture texture, Texture2D gpu)
    {
        Raylib.UpdateTexture(gpu, texture.Pixels);
        if (texture.Smooth) Raylib.GenTextureMipmaps(ref gpu);
        return gpu;
    }
}
