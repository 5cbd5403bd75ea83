namespace Quillop.Platform;

/// <summary>How far a scroll view's content may move.</summary>
public enum ScrollMovement
{
    /// <summary>Anywhere.</summary>
    Unrestricted,
    /// <summary>A content larger than the viewport always covers it; a smaller one stays inside it.</summary>
    Clamped,
}
