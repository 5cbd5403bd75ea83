using System.Runtime.InteropServices;

namespace Quillop.Platform;

/// <summary>
/// Lines and spheres that behaviours draw to show what they compute (a flight path), for a host to lay over the scene.
/// Off unless a host enables it; while off, drawing costs nothing and keeps nothing.
/// </summary>
/// <remarks>What is drawn during a frame is kept until the next frame begins, so the host draws it after the frame.</remarks>
public sealed class DebugDraw : EngineSystem
{
    readonly List<DebugLine> lines = new();
    readonly List<DebugSphere> spheres = new();

    public bool Enabled { get; set; }

    public ReadOnlySpan<DebugLine> Lines => CollectionsMarshal.AsSpan(lines);
    public ReadOnlySpan<DebugSphere> Spheres => CollectionsMarshal.AsSpan(spheres);

    public void Line(Vec3 from, Vec3 to, Rgba color)
    {
        if (Enabled) lines.Add(new DebugLine(from, to, color));
    }

    public void Sphere(Vec3 center, float radius, Rgba color)
    {
        if (Enabled) spheres.Add(new DebugSphere(center, radius, color));
    }

    protected internal override void OnFrameBegin()
    {
        lines.Clear();
        spheres.Clear();
    }
}
