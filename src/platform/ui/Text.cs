namespace Quillop.Platform;

/// <summary>A string drawn in a rectangle: size, colour, alignment, optional word wrap and outline.</summary>
/// <remarks>
/// <para>Lines are laid out by the engine with <see cref="UiSystem.TextMeasurer"/>, again only when the string, a setting,
/// the rectangle or the measurer changed.</para>
/// <para>Renderer: draw each of <see cref="Lines"/> at its left and top edge (screen pixels, y up) at
/// <see cref="PixelFontSize"/> with <see cref="UiElement.DrawColor"/>; when <see cref="OutlineWidth"/> is above 0,
/// first draw it in <see cref="OutlineColor"/> (alpha times the draw colour's alpha) offset by that many canvas units
/// (times <see cref="RectTransform.ScreenScale"/>) around.</para>
/// </remarks>
public sealed class Text : UiElement
{
    string value = "";
    float fontSize = 40, lineSpacing = 1f;
    TextAlignment alignment = TextAlignment.MiddleCenter;
    bool wrap = true;
    int version;

    readonly List<TextLine> lines = new();
    int laidVersion = -1, laidRectStamp;
    ITextMeasurer? laidMeasurer;
    float pixelFontSize = -1, laidWidth;

    public string Value { get => value; set { value ??= ""; if (this.value != value) { this.value = value; version++; } } }

    /// <summary>Height of the font in canvas units.</summary>
    public float FontSize { get => fontSize; set { if (fontSize != value) { fontSize = Math.Max(0, value); version++; } } }

    public TextAlignment Alignment { get => alignment; set { if (alignment != value) { alignment = value; version++; } } }

    /// <summary>Breaks lines between words to fit the rectangle's width; off, lines break only at '\n' and may overflow.</summary>
    public bool Wrap { get => wrap; set { if (wrap != value) { wrap = value; version++; } } }

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing { get => lineSpacing; set { if (lineSpacing != value) { lineSpacing = value; version++; } } }

    /// <summary>Outline thickness in canvas units; 0 draws none. HUD numbers use one to read on any background.</summary>
    public float OutlineWidth { get; set; }

    public Rgba OutlineColor { get; set; } = new(0, 0, 0, 0.8f);

    /// <summary>The laid-out lines, top to bottom.</summary>
    public IReadOnlyList<TextLine> Lines { get { Layout(); return lines; } }

    /// <summary>Font height on screen in pixels.</summary>
    public float PixelFontSize { get { Layout(); return pixelFontSize; } }

    /// <summary>Width of the widest line in canvas units.</summary>
    public float PreferredWidth
    {
        get
        {
            Layout();
            float w = 0;
            for (int i = 0; i < lines.Count; i++) w = Math.Max(w, lines[i].Width);
            float k = RectTransform.ScreenScale.x;
            return k == 0 ? 0 : w / k;
        }
    }

    ITextMeasurer Measurer => SceneObject.Engine.UiSystem.TextMeasurer;

    /// <summary>
    /// Breaks the lines again only when the string, a setting, the width, the font's pixel size or the measurer
    /// changed; a rectangle that only moved (a scrolling list, a sliding panel) just shifts them, allocating nothing.
    /// </summary>
    internal void Layout()
    {
        var measurer = Measurer;
        var rt = RectTransform;
        Rect area = rt.ScreenRect;
        int rectStamp = rt.Stamp;
        if (laidVersion == version && laidRectStamp == rectStamp && laidMeasurer == measurer) return;
        laidRectStamp = rectStamp;

        float pixelSize = fontSize * Math.Abs(rt.ScreenScale.y);
        if (laidVersion != version || laidMeasurer != measurer || pixelSize != pixelFontSize || area.width != laidWidth)
        {
            laidVersion = version;
            laidMeasurer = measurer;
            laidWidth = area.width;
            pixelFontSize = pixelSize;
            BreakLines(measurer, area.width);
        }
        Place(measurer, area);
    }

    void BreakLines(ITextMeasurer measurer, float width)
    {
        lines.Clear();
        int start = 0;
        while (start <= value.Length)
        {
            int end = value.IndexOf('\n', start);
            if (end < 0) end = value.Length;
            BreakParagraph(measurer, start, end, width);
            start = end + 1;
        }
    }

    void Place(ITextMeasurer measurer, Rect area)
    {
        float lineHeight = measurer.LineHeight(pixelFontSize) * lineSpacing;
        int row = (int)alignment / 3, column = (int)alignment % 3;
        float blockHeight = lines.Count * lineHeight;
        float top = row switch
        {
            0 => area.yMax,
            1 => area.center.y + blockHeight / 2,
            _ => area.y + blockHeight,
        };
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float x = column switch
            {
                0 => area.x,
                1 => area.center.x - line.Width / 2,
                _ => area.xMax - line.Width,
            };
            lines[i] = line with { X = x, Top = top - i * lineHeight };
        }
    }

    /// <summary>Greedy word wrap of value[start..end) into lines no wider than <paramref name="maxWidth"/>; a word longer than that gets a line of its own.</summary>
    void BreakParagraph(ITextMeasurer measurer, int start, int end, float maxWidth)
    {
        if (!wrap)
        {
            AddLine(measurer, start, end);
            return;
        }
        int lineStart = start, lineEnd = start;
        int i = start;
        while (i < end)
        {
            int wordStart = i;
            while (wordStart < end && value[wordStart] == ' ') wordStart++;
            int wordEnd = wordStart;
            while (wordEnd < end && value[wordEnd] != ' ') wordEnd++;
            if (wordStart == wordEnd) break;
            if (lineEnd > lineStart && measurer.Width(value, lineStart, wordEnd - lineStart, pixelFontSize) > maxWidth)
            {
                AddLine(measurer, lineStart, lineEnd);
                lineStart = wordStart;
            }
            lineEnd = wordEnd;
            i = wordEnd;
        }
        AddLine(measurer, lineStart, lineEnd);
    }

    void AddLine(ITextMeasurer measurer, int start, int end)
    {
        string s = value.Substring(start, end - start);
        lines.Add(new TextLine(s, 0, 0, measurer.Width(s, 0, s.Length, pixelFontSize)));
    }
}
