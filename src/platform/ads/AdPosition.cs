namespace Quillop.Platform;

/// <summary>Where a banner sits on the screen, centred across its width.</summary>
public enum AdPosition
{
    Bottom = 0,
    Top = 1,
}
