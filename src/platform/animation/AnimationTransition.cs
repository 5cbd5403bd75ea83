namespace Quillop.Platform;

/// <summary>A move between animator states: on a trigger (from one state, or from any when <see cref="From"/> is null), or when <see cref="From"/> ends.</summary>
public sealed record AnimationTransition(string? From, string? Trigger, string To);
