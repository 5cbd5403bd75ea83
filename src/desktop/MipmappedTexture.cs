using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>
/// Uploads a picture with its mipmap chain made on the CPU. Having the GPU make the chain compiles the software
/// renderer's blit shaders the first time, a tenth of a second of start-up; a few small pictures scale in far less.
/// </summary>
static class MipmappedTexture
{
    /// <summary>A texture of <paramref name="image"/> and its mipmaps; the image is left as it was.</summary>
    public static Texture2D Upload(Image image)
    {
        var chain = Chain(image);
        var texture = Raylib.LoadTextureFromImage(chain);
        Raylib.UnloadImage(chain);
        return texture;
    }

    /// <summary>A copy of <paramref name="image"/> carrying its mipmaps, for the caller to upload and free; needs no window.</summary>
    public static unsafe Image Chain(Image image)
    {
        // raylib grows the pixel buffer in place, so the chain is built on a copy raylib allocated.
        var chain = Raylib.ImageCopy(image);
        Raylib.ImageMipmaps(&chain);
        return chain;
    }
}
