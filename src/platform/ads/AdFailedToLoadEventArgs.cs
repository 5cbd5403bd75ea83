/*
 * Event data holding a load failure's message, set once at construction.
 */
namespace Quillop.Platform;

public sealed class AdFailedToLoadEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}
