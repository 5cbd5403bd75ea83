/*
 * Checks the values an Image keeps or works out itself, its fill amount and its native size, and
 * that a Sprite refuses a rectangle reaching outside its texture.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class ImageTests
{
    /// <summary>
    /// NaN compares false with both bounds, so a plain range check would let it through; it must
    /// come out as 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.002f, 1f)]
    [InlineData(-0.3f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmountIsKeptWithinZeroAndOne(float set, float expected)
    {
        using var ui = new UiFixture();
        var ring = ui.Image("saveMeRing", null, new Vec2(0.5f, 0.5f), new Vec2(200, 200));
        ring.Type = ImageType.Filled;
        ring.FillAmount = set;
        Assert.Equal(expected, ring.FillAmount);
    }

    [Fact]
    public void TheSaveMeRingFillsInFiveHundredAndOneSteps()
    {
        using var ui = new UiFixture();
        var ring = ui.Image("saveMeRing", null, new Vec2(0.5f, 0.5f), new Vec2(200, 200));
        ring.FillAmount = 0;
        int steps = 0;
        // Rounding leaves the sum just under 1 after 500 additions, so one more is needed, and the
        // clamp brings its overshoot back to exactly 1.
        while (ring.FillAmount < 1f) { ring.FillAmount += 0.002f; steps++; }
        Assert.Equal(501, steps);
        Assert.Equal(1f, ring.FillAmount);
    }

    [Fact]
    public void NativeSizeComesFromTheSpritePixelsAndPixelsPerUnit()
    {
        using var ui = new UiFixture();
        var texture = new Texture("icons", 256, 128);
        var icon = ui.Image("icon", null, new Vec2(0, 0), new Vec2(10, 10));
        var stretched = ui.Stretched("stretched", null);
        var bar = stretched.SceneObject.AddComponent<Image>();

        icon.Sprite = new Sprite("lock", texture, new Rect(128, 0, 96, 64), pixelsPerUnit: 2);
        icon.SetNativeSize();
        bar.Sprite = new Sprite("bar", texture, border: SpriteBorder.All(24));
        bar.SetNativeSize();

        // The icon's 96 by 64 pixels at 2 per unit give 48 by 32. The bar names no rectangle and
        // takes the whole texture, even though its anchors were stretched.
        Assert.Equal(new Vec2(48, 32), icon.RectTransform.Size);
        Assert.Equal(new Vec2(256, 128), bar.RectTransform.Size);
        Assert.True(bar.Sprite.IsSliced);
    }

    [Fact]
    public void ASpriteMustLieInsideItsTexture()
    {
        var texture = new Texture("t", 64, 64);
        // The rectangle would end at 32 + 64 = 96 across a 64 wide texture; its height, ending at
        // 48, fits.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite("s", texture, new Rect(32, 32, 64, 16)));
    }
}
