namespace Quillop.Platform;

/// <summary>Why a load failed; the game does not look, but a log or a test may.</summary>
public sealed class AdLoadFailure(string message) : EventArgs
{
    public string Message { get; } = message;
}
