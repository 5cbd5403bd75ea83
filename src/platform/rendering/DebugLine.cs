namespace Quillop.Platform;

/// <summary>A straight piece of debug drawing in world space; colour channels above 1 are drawn as 1.</summary>
public readonly record struct DebugLine(Vec3 From, Vec3 To, Rgba Color);
