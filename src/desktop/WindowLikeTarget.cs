using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>
/// An off-screen target stored as the window's own framebuffer is (blue-first colour with alpha, depth with stencil).
/// A software renderer compiles each shader once per combination of target formats; raylib's render textures differ
/// from the window in both, so the first frame drawn into one compiled the whole 3D pass over again, a quarter of a
/// second in play. Drawn into this one, the shaders the window already uses serve as they are (with the colour
/// red-first, or without the stencil, the compiling comes back).
/// </summary>
static partial class WindowLikeTarget
{
    const int Texture2D = 0x0DE1, Rgba = 0x1908, Bgra = 0x80E1, UnsignedByte = 0x1401;
    const int Framebuffer = 0x8D40, Renderbuffer = 0x8D41, ColorAttachment0 = 0x8CE0, DepthStencilAttachment = 0x821A, Depth24Stencil8 = 0x88F0;

    /// <summary>A <paramref name="width"/> × <paramref name="height"/> target; freed with <see cref="Raylib.UnloadRenderTexture"/>, which finds the depth buffer itself.</summary>
    public static unsafe RenderTexture2D Load(int width, int height)
    {
        uint texture, depth;
        GenTextures(1, &texture);
        BindTexture(Texture2D, texture);
        // An unsized format with blue-first pixels lets the driver store it as the window's colour buffer is.
        TexImage2D(Texture2D, 0, Rgba, width, height, 0, Bgra, UnsignedByte, null);
        BindTexture(Texture2D, 0);
        GenRenderbuffers(1, &depth);
        BindRenderbuffer(Renderbuffer, depth);
        RenderbufferStorage(Renderbuffer, Depth24Stencil8, width, height);
        BindRenderbuffer(Renderbuffer, 0);

        uint id = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(id);
        FramebufferTexture2D(Framebuffer, ColorAttachment0, Texture2D, texture, 0);
        FramebufferRenderbuffer(Framebuffer, DepthStencilAttachment, Renderbuffer, depth);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D
        {
            Id = id,
            Texture = new Raylib_cs.Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = new Raylib_cs.Texture2D { Id = depth, Width = width, Height = height, Mipmaps = 1 },
        };
        if (Rlgl.FramebufferComplete(id)) return target;
        // A driver that cannot draw into these formats still draws into raylib's own, at the cost of the compiling.
        Raylib.UnloadRenderTexture(target);
        return Raylib.LoadRenderTexture(width, height);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGenTextures")]
    private static unsafe partial void GenTextures(int n, uint* textures);

    [LibraryImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static partial void BindTexture(int target, uint texture);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexImage2D")]
    private static unsafe partial void TexImage2D(int target, int level, int internalFormat, int width, int height, int border, int format, int type, void* pixels);

    [LibraryImport("libGL.so.1", EntryPoint = "glGenRenderbuffers")]
    private static unsafe partial void GenRenderbuffers(int n, uint* renderbuffers);

    [LibraryImport("libGL.so.1", EntryPoint = "glBindRenderbuffer")]
    private static partial void BindRenderbuffer(int target, uint renderbuffer);

    [LibraryImport("libGL.so.1", EntryPoint = "glRenderbufferStorage")]
    private static partial void RenderbufferStorage(int target, int internalFormat, int width, int height);

    [LibraryImport("libGL.so.1", EntryPoint = "glFramebufferTexture2D")]
    private static partial void FramebufferTexture2D(int target, int attachment, int textureTarget, uint texture, int level);

    [LibraryImport("libGL.so.1", EntryPoint = "glFramebufferRenderbuffer")]
    private static partial void FramebufferRenderbuffer(int target, int attachment, int renderbufferTarget, uint renderbuffer);
}
