namespace Quillop.Platform;

/// <summary>A sphere of debug drawing in world space, marking a point.</summary>
public readonly record struct DebugSphere(Vec3 Center, float Radius, Rgba Color);
