/*
 * Checks two rules of a canvas's life: it starts clear whatever was painted before it, and
 * ToTexture ends its use. Disc leaves pixels outside its circle unpainted, where remains of an
 * earlier Full would show, so the tests compare discs made before, after and alongside full
 * canvases.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

public class ShapeCanvasTests
{
    /// <summary>Canvases reuse pooled buffers: one painted after another, or alongside others, starts clear all the same.</summary>
    [Fact]
    public void ACanvasOnAReusedBufferStartsClear()
    {
        var alone = Disc(64).Pixels;
        for (int i = 0; i < 8; i++) Full(64);
        Assert.Equal(alone, Disc(64).Pixels);

        // Even slots hold discs and odd ones full canvases, so both kinds are in work at once;
        // only the discs are compared.
        var together = new Texture[16];
        Parallel.For(0, together.Length, i => together[i] = i % 2 == 0 ? Disc(64) : Full(64));
        for (int i = 0; i < together.Length; i += 2) Assert.Equal(alone, together[i].Pixels);
    }

    [Fact]
    public void AFinishedCanvasCannotBePaintedAgain()
    {
        var canvas = ShapeCanvas.Square(32);
        // The first ToTexture finishes the canvas, so painting and a second ToTexture must both
        // throw.
        canvas.ToTexture("once");
        Assert.Throws<InvalidOperationException>(() => canvas.Paint(Sdf.Circle(Vec2.zero, 0.5f), Rgba.white));
        Assert.Throws<InvalidOperationException>(() => canvas.ToTexture("twice"));
    }

    static Texture Disc(int size)
    {
        var canvas = ShapeCanvas.Square(size);
        canvas.Paint(Sdf.Circle(Vec2.zero, 0.5f), new Rgba(1, 0.5f, 0.25f, 1));
        return canvas.ToTexture("disc");
    }

    static Texture Full(int size)
    {
        var canvas = ShapeCanvas.Square(size);
        canvas.Paint(Sdf.Box(Vec2.zero, new Vec2(2, 2)), new Rgba(0.2f, 0.9f, 0.4f, 1));
        return canvas.ToTexture("full");
    }
}
