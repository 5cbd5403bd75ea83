/*
 * Checks the generated pictures by reading their pixels: sizes, seamless tiling, ocean colours,
 * nine-slice borders, shadows, clear edges and tintable whites. Theories take names or indices,
 * which small lookup helpers turn into pictures from Art. Measures such as LineDifference, Mean,
 * Spread and Distance reduce pixels to one figure that is held against a limit. The last test
 * calls the builders directly to show that they give the same pixels on each call.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

public class ArtTests
{
    public static TheoryData<int> OceanIndices => [0, 1, 2, 3, 4];

    public static TheoryData<string> TilingTextures => ["Ocean0", "Ocean1", "Ocean2", "Ocean3", "Ocean4", "Road", "Skin0", "Skin1", "Skin2"];

    /// <summary>
    /// The last character is the index, so "Ocean3" gives Art.Ocean(3); this holds for indices of
    /// one digit. A name that is neither Road nor an ocean is read as a skin.
    /// </summary>
    static Texture Tiling(string name) => name switch
    {
        "Road" => Art.Road,
        _ when name.StartsWith("Ocean") => Art.Ocean(name[^1] - '0'),
        _ => Art.Skin(name[^1] - '0'),
    };

    static IEnumerable<SpriteArt> Icons => Art.WhiteIcons.Concat(Art.ColouredIcons);

    public static TheoryData<string> SlicedSprites => ["RoundedRect", "RoundedRectShadowed", "Pill"];

    /// <summary>
    /// Any name other than the two listed gives the pill.
    /// </summary>
    static SpriteArt Sliced(string name) => name switch
    {
        "RoundedRect" => Art.RoundedRect,
        "RoundedRectShadowed" => Art.RoundedRectShadowed,
        _ => Art.Pill,
    };

    [Fact]
    public void PicturesHaveTheirSizes()
    {
        for (int i = 0; i < 5; i++) Assert.Equal((256, 256), (Art.Ocean(i).Width, Art.Ocean(i).Height));
        for (int i = 0; i < Art.SkinCount; i++) Assert.Equal((128, 128), (Art.Skin(i).Width, Art.Skin(i).Height));
        Assert.All(Icons, icon => Assert.Equal((128, 128), (icon.Texture.Width, icon.Texture.Height)));
        Assert.Equal((256, 256), (Art.Road.Width, Art.Road.Height));
        Assert.True(Art.Sky.Height >= 128);
    }

    [Theory]
    [MemberData(nameof(TilingTextures))]
    public void TextureRepeatsWithoutASeam(string name)
    {
        var t = Tiling(name);
        Assert.True(t.Repeat);
        // When the picture repeats, its last column lies beside its first, so these two are
        // compared as neighbours.
        float seamAcross = LineDifference(t, (t.Width - 1, 0), (0, 0), (0, 1), t.Height);
        float seamDown = LineDifference(t, (0, t.Height - 1), (0, 0), (1, 0), t.Width);
        float insideAcross = 0, insideDown = 0;
        // The largest step between neighbouring columns inside the picture sets the limit for the
        // seam. With 0.10 inside, the seam may differ by up to 0.106: five per cent more plus
        // 0.001.
        for (int x = 1; x < t.Width; x++) insideAcross = MathF.Max(insideAcross, LineDifference(t, (x - 1, 0), (x, 0), (0, 1), t.Height));
        for (int y = 1; y < t.Height; y++) insideDown = MathF.Max(insideDown, LineDifference(t, (0, y - 1), (0, y), (1, 0), t.Width));
        Assert.True(seamAcross <= insideAcross * 1.05f + 1e-3f, $"{name}: left and right edges differ by {seamAcross}, neighbouring columns inside by at most {insideAcross}");
        Assert.True(seamDown <= insideDown * 1.05f + 1e-3f, $"{name}: top and bottom edges differ by {seamDown}, neighbouring rows inside by at most {insideDown}");
    }

    /// <summary>Mean colour difference between two lines of pixels.</summary>
    static float LineDifference(Texture t, (int x, int y) a, (int x, int y) b, (int x, int y) step, int count)
    {
        float sum = 0;
        for (int i = 0; i < count; i++)
        {
            var p = t.GetPixel(a.x + step.x * i, a.y + step.y * i);
            var q = t.GetPixel(b.x + step.x * i, b.y + step.y * i);
            // Adds the differences of the three colour channels, so the result runs from 0 for
            // equal lines to 3 for black against white. Alpha is left out.
            sum += MathF.Abs(p.r - q.r) + MathF.Abs(p.g - q.g) + MathF.Abs(p.b - q.b);
        }
        return sum / count;
    }

    [Theory]
    [MemberData(nameof(OceanIndices))]
    public void OceanIsBuiltAroundItsColourAndUnlikeTheOthers(int index)
    {
        var mean = Mean(Art.Ocean(index));
        var tint = Art.OceanColors[index];
        // Distances are measured in RGB with channels from 0 to 1, where black and white lie about
        // 1.73 apart.
        Assert.True(Distance(mean, tint) < 0.2f, $"ocean {index} averages {mean}, its colour is {tint}");
        for (int other = 0; other < 5; other++)
            if (other != index)
                Assert.True(Distance(mean, Mean(Art.Ocean(other))) > 0.15f, $"oceans {index} and {other} look alike");
        // A plain fill of the right colour would pass the checks on the mean, so some variation is
        // required as well.
        Assert.True(Spread(Art.Ocean(index)) > 0.04f, $"ocean {index} is nearly flat");
    }

    /// <summary>
    /// Averages each channel over the whole picture, ignoring alpha.
    /// </summary>
    static Rgba Mean(Texture t)
    {
        float r = 0, g = 0, b = 0;
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++) { var c = t.GetPixel(x, y); r += c.r; g += c.g; b += c.b; }
        int n = t.Width * t.Height;
        return new Rgba(r / n, g / n, b / n);
    }

    /// <summary>
    /// The average distance of a pixel from the mean colour: 0 for a flat picture, larger the more
    /// it varies.
    /// </summary>
    static float Spread(Texture t)
    {
        var mean = Mean(t);
        float sum = 0;
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++) sum += Distance(t.GetPixel(x, y), mean);
        return sum / (t.Width * t.Height);
    }

    static float Distance(Rgba a, Rgba b) => MathF.Sqrt((a.r - b.r) * (a.r - b.r) + (a.g - b.g) * (a.g - b.g) + (a.b - b.b) * (a.b - b.b));

    /// <summary>Every column inside the stretchable middle equals the first of them, and the same for rows: stretching it changes nothing but size.</summary>
    [Theory]
    [MemberData(nameof(SlicedSprites))]
    public void NineSliceBorderHoldsTheCornersAndLeavesAUniformMiddle(string name)
    {
        var sprite = Sliced(name);
        var t = sprite.Texture;
        var b = sprite.Border;
        Assert.True(b.Left > 0 && b.Right > 0 && b.Top > 0 && b.Bottom > 0);
        // The comparison is strict, so at least one column and one row remain between the borders;
        // the loops below rely on column b.Left and row b.Top being in that middle.
        Assert.True(b.Left + b.Right < t.Width && b.Top + b.Bottom < t.Height, $"{name}: border {b} leaves no middle in {t}");
        // Column b.Left is the reference, so the loop starts one past it. A middle of a single
        // column has nothing to compare and passes.
        for (int x = b.Left + 1; x < t.Width - b.Right; x++)
            for (int y = 0; y < t.Height; y++)
                Assert.Equal(t.GetPixel(b.Left, y), t.GetPixel(x, y));
        for (int y = b.Top + 1; y < t.Height - b.Bottom; y++)
            for (int x = 0; x < t.Width; x++)
                Assert.Equal(t.GetPixel(x, b.Top), t.GetPixel(x, y));
        // Samples the centre of the middle rather than of the picture, since the top and bottom
        // borders may differ. For height 100, top 10 and bottom 30, the middle runs from 10 to 70
        // and the row is 50 - 10 = 40.
        Assert.Equal(1f, t.GetPixel(t.Width / 2, t.Height / 2 - (b.Bottom - b.Top) / 2).a);
    }

    [Fact]
    public void ShadowReachesOnlyAsFarAsItsBleed()
    {
        var sprite = Art.RoundedRectShadowed;
        var t = sprite.Texture;
        var bleed = sprite.Bleed;
        Assert.True(bleed.Bottom > bleed.Top, "the shadow falls downwards");
        // The card is off centre because the bleed is deeper below than above; midY moves up by
        // half the difference to its middle.
        int midX = t.Width / 2, midY = t.Height / 2 - (bleed.Bottom - bleed.Top) / 2;
        // Halfway down the lower bleed the shadow must still be visible, while the outermost row
        // and column must have nearly faded out.
        Assert.True(t.GetPixel(midX, t.Height - bleed.Bottom / 2).a > 0.05f, "no shadow under the card");
        Assert.True(t.GetPixel(midX, t.Height - 1).a < 0.02f && t.GetPixel(0, midY).a < 0.02f, "the shadow is cut off at the picture's edge");
        // Four pixels below the card's top edge. Alpha is set to 1 first, so the colour alone is
        // compared.
        Assert.Equal(Rgba.white, t.GetPixel(midX, bleed.Top + 4).WithAlpha(1));
    }

    public static TheoryData<string> UnslicedSprites => [.. Icons.Concat([Art.Circle, Art.Ring, Art.Glow, Art.SoftDot, Art.Sparkle, Art.Confetti]).Select(s => s.Name)];

    /// <summary>
    /// Single throws when no sprite or more than one has the name, so names must be unique across
    /// the icons and shapes.
    /// </summary>
    static SpriteArt Sprite(string name) => Icons.Concat(Art.Shapes).Single(s => s.Name == name);

    /// <summary>A shape that runs off its picture would show a hard cut where the UI draws it.</summary>
    [Theory]
    [MemberData(nameof(UnslicedSprites))]
    public void SpriteFitsInsideItsPicture(string name)
    {
        var t = Sprite(name).Texture;
        float edge = 0, total = 0;
        // Finds the highest alpha on the top and bottom rows; the next loop adds the left and
        // right columns.
        for (int i = 0; i < t.Width; i++) edge = MathF.Max(edge, MathF.Max(t.GetPixel(i, 0).a, t.GetPixel(i, t.Height - 1).a));
        for (int i = 0; i < t.Height; i++) edge = MathF.Max(edge, MathF.Max(t.GetPixel(0, i).a, t.GetPixel(t.Width - 1, i).a));
        for (int y = 0; y < t.Height; y++) for (int x = 0; x < t.Width; x++) total += t.GetPixel(x, y).a;
        Assert.True(edge <= 0.03f, $"{name} touches its edge (alpha {edge})");
        // An empty picture would pass the edge check, so the average alpha must also exceed 0.05.
        Assert.True(total / (t.Width * t.Height) > 0.05f, $"{name} is nearly empty");
    }

    public static TheoryData<string> TintableSprites => [.. Art.WhiteIcons.Concat([Art.RoundedRect, Art.Pill, Art.Circle, Art.Ring, Art.Glow, Art.SoftDot, Art.Sparkle, Art.Confetti]).Select(s => s.Name)];

    [Theory]
    [MemberData(nameof(TintableSprites))]
    public void TintableSpriteIsWhiteEverywhere(string name)
    {
        var sprite = name is "RoundedRect" or "Pill" ? Sliced(name) : Sprite(name);
        var px = sprite.Texture.Pixels;
        // Pixels take four bytes, red, green, blue and alpha. Alpha is not examined, so fully
        // clear pixels have to be white too.
        for (int i = 0; i < px.Length; i += 4)
            Assert.True(px[i] == 255 && px[i + 1] == 255 && px[i + 2] == 255, $"{name}: pixel {i / 4} is ({px[i]}, {px[i + 1]}, {px[i + 2]})");
    }

    /// <summary>Clear pixels at an edge carry the edge's colour, so filtering fades the icon out instead of ringing it with black.</summary>
    [Fact]
    public void ColouredIconEdgesDoNotDarkenWhenFiltered()
    {
        var t = Art.Coin.Texture;
        for (int y = 1; y < t.Height - 1; y++)
            for (int x = 1; x < t.Width - 1; x++)
            {
                var c = t.GetPixel(x, y);
                // The neighbour one step towards the vertical centre line: to the right in the
                // left half, to the left in the right half.
                var inner = t.GetPixel(x + (x < t.Width / 2 ? 1 : -1), y);
                // Goes on only for a fully clear pixel whose inner neighbour is visible, which is
                // where filtering would mix the two colours.
                if (c.a > 0 || inner.a < 0.2f) continue;
                Assert.True(Distance(c, inner) < 0.25f, $"clear pixel ({x}, {y}) is {c} beside {inner}");
            }
    }

    [Fact]
    public void PicturesAreTheSameEveryTimeTheyAreBuilt()
    {
        Assert.Equal(OceanArt.Build(2).Pixels, OceanArt.Build(2).Pixels);
        Assert.Equal(TreasureIcons.Gift().Texture.Pixels, TreasureIcons.Gift().Texture.Pixels);
        Assert.Equal(UiShapeArt.RoundedRectShadowed().Texture.Pixels, UiShapeArt.RoundedRectShadowed().Texture.Pixels);
    }
}
