/*
 * Uploads a smooth and a sharp texture of the same size and colour in a real raylib window,
 * compares their mipmap counts, then reads the smooth one back to check its size and colour.
 */
using Quillop.Desktop;
using Quillop.Platform;
using Raylib_cs;
using Texture = Quillop.Platform.Texture;

namespace Quillop.Tests.Desktop;

[Collection(WindowCollection.Name)]
public class TextureUploadsTests
{
    /// <summary>Levels from the full size down to one pixel, each half the one before (rounded down).</summary>
    internal static int FullChain(int width, int height) => 1 + (int)Math.Floor(Math.Log2(Math.Max(width, height)));

    [WindowFact]
    public void SmoothTexturesCarryTheirWholeMipmapChainAndSharpOnesOneLevel()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(64, 64, "textures");
        try
        {
            // Disposed as the try block is left, before the finally closes the window, so the
            // uploads go while the graphics context still exists.
            using var uploads = new TextureUploads();
            var colour = Rgba.FromBytes(200, 40, 90, 255);
            var smooth = new Texture("smooth", 100, 60).Fill((_, _) => colour);
            var sharp = new Texture("sharp", 100, 60) { Smooth = false }.Fill((_, _) => colour);

            var smoothCopy = uploads.Of(smooth);
            var sharpCopy = uploads.Of(sharp);

            // The longer side sets the count: 100, 50, 25, 12, 6, 3, 1 makes 7 levels.
            Assert.Equal(FullChain(100, 60), smoothCopy.Mipmaps);
            Assert.Equal(1, sharpCopy.Mipmaps);
            var image = Raylib.LoadImageFromTexture(smoothCopy);
            try
            {
                Assert.Equal((100, 60), (image.Width, image.Height));
                var pixel = Raylib.GetImageColor(image, 50, 30);
                // The three colour channels differ, so swapped channels would show.
                Assert.Equal((200, 40, 90, 255), (pixel.R, pixel.G, pixel.B, pixel.A));
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
