using System.Runtime.InteropServices;
using Quillop.Desktop;
using Quillop.Platform;
using Raylib_cs;

namespace Quillop.Tests.Desktop;

/// <summary>
/// The scaled 3D pass's target must be stored as the window is: a software renderer compiles its shaders once per
/// combination of target formats, and a target that differs compiles the whole 3D pass again in the first scaled frame.
/// </summary>
[Collection(WindowCollection.Name)]
public partial class WindowLikeTargetTests
{
    const int Framebuffer = 0x8D40;
    /// <summary>Red, green, blue, alpha, depth and stencil sizes of an attachment.</summary>
    static readonly int[] Sizes = [0x8212, 0x8213, 0x8214, 0x8215, 0x8216, 0x8217];

    [LibraryImport("libGL.so.1", EntryPoint = "glGetFramebufferAttachmentParameteriv")]
    private static partial void GetAttachment(int target, int attachment, int name, out int value);

    /// <summary>
    /// The bound framebuffer's bits per colour channel, depth and stencil. The order of the colour channels in memory
    /// is not told by the GL (both the window and raylib's targets read back as red-first), so only the bits are compared.
    /// </summary>
    static int[] Layout(bool window)
    {
        // The window's buffers are named as buffers, a framebuffer object's as attachments.
        int color = window ? 0x0402 : 0x8CE0, depth = window ? 0x1801 : 0x8D00, stencil = window ? 0x1802 : 0x8D20;
        return Sizes.Select((size, i) =>
        {
            GetAttachment(Framebuffer, i < 4 ? color : i == 4 ? depth : stencil, size, out int bits);
            return bits;
        }).ToArray();
    }

    [WindowFact]
    public void TheTargetIsStoredAsTheWindowIs()
    {
        var engine = new Engine();
        engine.RegisterScene("empty", _ => { });
        using var host = new DesktopHost(new DesktopOptions { Size = (270, 480), TargetFps = 0 }, () => new HostedEngine(engine), "empty", TextWriter.Null);
        host.RunFrame();
        var window = Layout(window: true);
        // Odd sizes, as windows have.
        var target = WindowLikeTarget.Load(135, 241);
        try
        {
            Assert.True(Rlgl.FramebufferComplete(target.Id));
            Rlgl.EnableFramebuffer(target.Id);
            var drawn = Layout(window: false);
            Rlgl.DisableFramebuffer();
            Assert.Equal(window, drawn);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
