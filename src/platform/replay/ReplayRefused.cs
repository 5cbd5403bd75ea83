namespace Quillop.Platform;

/// <summary>A file that is not a recording this build can replay exactly; the message says why, for the player.</summary>
public sealed class ReplayRefused(string message) : Exception(message);
