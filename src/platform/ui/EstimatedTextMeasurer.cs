namespace Quillop.Platform;

/// <summary>An estimate of a bold sans-serif face's widths: good enough to wrap and align text with no font loaded.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public static readonly EstimatedTextMeasurer Instance = new();

    public float Width(string text, int start, int length, float pixelSize)
    {
        float em = 0;
        for (int i = start; i < start + length; i++) em += Advance(text[i]);
        return em * pixelSize;
    }

    public float LineHeight(float pixelSize) => pixelSize * 1.2f;

    static float Advance(char c) => c switch
    {
        ' ' => 0.28f,
        'i' or 'l' or 'j' or 'I' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' => 0.3f,
        'm' or 'w' or 'M' or 'W' => 0.85f,
        _ when char.IsUpper(c) => 0.68f,
        _ => 0.56f,
    };
}
