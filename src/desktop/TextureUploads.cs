using Raylib_cs;
using Texture = Quillop.Platform.Texture;

namespace Quillop.Desktop;

/// <summary>The GPU copies of the scene's textures, uploaded on first use and updated when a texture's version moves.</summary>
sealed class TextureUploads : IDisposable
{
    readonly Dictionary<Texture, (Texture2D gpu, int version)> uploads = new(ReferenceEqualityComparer.Instance);

    /// <summary>raylib's 1 × 1 white texture, for materials without a main texture.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public Texture2D Get(Texture? texture)
    {
        if (texture is null) return White;
        if (uploads.TryGetValue(texture, out var u))
        {
            if (u.version != texture.Version)
            {
                Raylib.UpdateTexture(u.gpu, texture.Pixels);
                if (texture.Smooth) Raylib.GenTextureMipmaps(ref u.gpu);
                uploads[texture] = (u.gpu, texture.Version);
            }
            return u.gpu;
        }
        var gpu = Upload(texture);
        uploads[texture] = (gpu, texture.Version);
        return gpu;
    }

    static unsafe Texture2D Upload(Texture texture)
    {
        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        // Mipmaps keep repeated textures (water seen to the horizon) from shimmering.
        if (texture.Smooth) Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Trilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in uploads.Values) Raylib.UnloadTexture(gpu);
        uploads.Clear();
    }
}
