/*
 * Checks how Text breaks a string into lines and places them in its rectangle. Label installs a
 * measurer with fixed character widths and adds a 200 × 100 text at font size 20, so each expected
 * number can be worked out by hand. The tests read Lines straight after a change, without stepping
 * a frame.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class TextTests
{
    /// <summary>Every character 0.5 em wide and lines one em apart, so expected positions are easy to read.</summary>
    sealed class HalfEmMeasurer : ITextMeasurer
    {
        public float Width(string text, int start, int length, float pixelSize) => length * pixelSize * 0.5f;
        public float LineHeight(float pixelSize) => pixelSize;
    }

    static Text Label(UiFixture ui, string value, TextAlignment alignment, bool wrap = true)
    {
        // Set before the Text is added, so that no layout uses another measurer.
        ui.Ui.TextMeasurer = new HalfEmMeasurer();
        var rect = ui.Rect("label", null, new Vec2(0.5f, 0.5f), new Vec2(200, 100));
        return rect.SceneObject.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = 20;
            t.Alignment = alignment;
            t.Wrap = wrap;
        });
    }

    [Fact]
    public void WordsWrapToTheWidthAndLongWordsGetALineOfTheirOwn()
    {
        using var ui = new UiFixture();
        // 200 units at 10 units a character: 20 characters a line.
        var text = Label(ui, "Level finished with many balls\nSuperextraordinarilylong!", TextAlignment.UpperLeft);

        // "Level finished with" is 19 characters, or 190 units; adding " many" would make 240.
        // Trim ignores any space left at a break.
        Assert.Equal(new[] { "Level finished with", "many balls", "Superextraordinarilylong!" }, text.Lines.Select(l => l.Text.Trim()).ToArray());
        // The last line is left out because its single word is 25 characters, 250 units, and may
        // overflow.
        Assert.All(text.Lines.Take(2), l => Assert.True(l.Width <= 200));
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 520, 1380)]
    [InlineData(TextAlignment.MiddleCenter, 670, 1300)]
    [InlineData(TextAlignment.LowerRight, 820, 1220)]
    public void AlignmentPlacesTheBlockInTheRectangle(TextAlignment alignment, float x, float top)
    {
        using var ui = new UiFixture(1440, 2560);
        // Scale 2: the rectangle spans x 520..920 and y 1180..1380 in pixels; "Coins" is 5 × 20 = 100 px wide, 40 px tall.
        var text = Label(ui, "Coins", alignment);
        var line = Assert.Single(text.Lines);
        Assert.Equal(40f, text.PixelFontSize);
        // For MiddleCenter, x is 720 - 50 = 670 and the top is 1280 + 20 = 1300, since y grows
        // upwards.
        Assert.Equal(x, line.X, 3);
        Assert.Equal(top, line.Top, 3);
    }

    [Fact]
    public void LinesAreLaidOutAgainWhenTheStringOrTheRectangleChanges()
    {
        using var ui = new UiFixture();
        var text = Label(ui, "0 / 10", TextAlignment.MiddleLeft);
        var first = text.Lines[0];

        text.Value = "12 / 10";
        Assert.Equal("12 / 10", text.Lines[0].Text);

        text.RectTransform.AnchoredPosition = new Vec2(100, 0);
        Assert.Equal(first.X + 100, text.Lines[0].X, 3);
        // Two reads with no change between them must return the same string object, not a newly
        // cut one.
        Assert.Same(text.Lines[0].Text, text.Lines[0].Text);
    }

    [Fact]
    public void WithoutWrapOnlyNewlinesBreak()
    {
        using var ui = new UiFixture();
        var text = Label(ui, "a very long caption that overflows\nsecond", TextAlignment.UpperLeft, wrap: false);
        // The first line is 340 units wide in a 200-unit rectangle and still stays whole.
        Assert.Equal(new[] { "a very long caption that overflows", "second" }, text.Lines.Select(l => l.Text).ToArray());
    }
}
