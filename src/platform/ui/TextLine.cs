namespace Quillop.Platform;

/// <summary>One laid-out line of a text: its characters, left edge and top edge in screen pixels (y up), and its width.</summary>
public readonly record struct TextLine(string Text, float X, float Top, float Width);
