using Quillop.Platform;

namespace Quillop;

public partial class DronMove
{
    const int GizmoPieces = 50;
    const float GizmoMarkRadius = 0.01f;

    /// <summary>
    /// While the host shows debug drawing: the path at speed 1 in 50 straight pieces from the first control point,
    /// each redder the longer it is, with a small sphere at every sample.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (Engine.DebugDraw is not { Enabled: true } debug) return;
        if (gizmo is null)
        {
            try { gizmo = new DronFly(DronRoot); }
            catch (ArgumentException) { return; }
        }
        gizmo.RefreshTransforms(1);
        // A single point makes no arc, so there is no path to sample.
        if (gizmo.Points is not { Length: >= 3 } points || points.Length % 2 == 0) return;
        float duration = gizmo.GetDuration();
        Vec3 from = points[0].Transform.Position;
        for (int i = 1; i <= GizmoPieces; i++)
        {
            Vec3 to = gizmo.GetPositionAtTime(duration * i / GizmoPieces);
            var color = new Rgba(2 * (to - from).magnitude, 0, 0, 1);
            debug.Line(from, to, color);
            debug.Sphere(to, GizmoMarkRadius, color);
            from = to;
        }
    }
}
