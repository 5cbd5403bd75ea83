using Quillop.Bot;
using Quillop.Platform;

namespace Quillop.Tests.Game;

/// <summary>How a checkpoint's pit is drawn where it meets the road.</summary>
[Collection("Game")]
public class CheckpointLookTests
{
    /// <summary>A drawn box, axis-aligned in the world: its corners and what it is drawn with.</summary>
    sealed record Box(string Name, Vec3 Min, Vec3 Max, Material Material);

    static float Axis(Vec3 v, int axis) => axis switch { 0 => v.x, 1 => v.y, _ => v.z };

    /// <summary>The unrotated cubes drawn under <paramref name="root"/>, as world boxes.</summary>
    static List<Box> DrawnBoxes(SceneObject root)
    {
        var boxes = new List<Box>();
        root.Walk(o =>
        {
            if (o.GetComponent<MeshRenderer>() is not { } r || r.Mesh != Primitives.Cube || !o.ActiveInHierarchy) return;
            if (o.Transform.Rotation != Quat.identity) return;
            Vec3 centre = o.Transform.Position, scale = o.Transform.LossyScale;
            var half = new Vec3(MathF.Abs(scale.x), MathF.Abs(scale.y), MathF.Abs(scale.z)) * 0.5f;
            boxes.Add(new Box(Path(o), centre - half, centre + half, r.Material));
        });
        return boxes;
    }

    static string Path(SceneObject o) => o.Parent is null ? o.Name : Path(o.Parent) + "/" + o.Name;

    /// <summary>
    /// Faces of two boxes drawn with different materials that face the same way in the same plane and overlap: there
    /// the depth test picks either from one frame to the next, and the meeting line flickers.
    /// </summary>
    static IEnumerable<string> Flickers(List<Box> boxes, Func<Box, bool> concerned)
    {
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
            {
                Box a = boxes[i], b = boxes[j];
                if (a.Material == b.Material || !(concerned(a) || concerned(b))) continue;
                for (int axis = 0; axis < 3; axis++)
                {
                    if (!FacesOverlap(a, b, axis)) continue;
                    foreach (bool high in new[] { false, true })
                    {
                        // A face turned down is never seen: the camera stays above the road.
                        if (axis == 1 && !high) continue;
                        float pa = Axis(high ? a.Max : a.Min, axis), pb = Axis(high ? b.Max : b.Min, axis);
                        if (MathF.Abs(pa - pb) < 1e-4f) yield return $"{a.Name} and {b.Name} on {"xyz"[axis]} = {pa}";
                    }
                }
            }
    }

    /// <summary>Whether the boxes' extents across the two other axes overlap with some area.</summary>
    static bool FacesOverlap(Box a, Box b, int axis)
    {
        for (int other = 0; other < 3; other++)
        {
            if (other == axis) continue;
            float overlap = MathF.Min(Axis(a.Max, other), Axis(b.Max, other)) - MathF.Max(Axis(a.Min, other), Axis(b.Min, other));
            if (overlap <= 1e-4f) return false;
        }
        return true;
    }

    [Fact]
    public void NoFaceOfABinPitIsDrawnInAPlaneWithAnotherFaceItOverlaps()
    {
        using var run = new BotRun(1, seed: 1, steer: false);
        var boxes = DrawnBoxes(run.FirstLevel);
        Assert.Contains(boxes, b => b.Name.Contains("BinSide"));
        string[] pit = ["/BinFront", "/BinBack", "/BinSide", "/BinFloor"];
        var flickers = Flickers(boxes, b => pit.Any(b.Name.Contains)).ToList();
        Assert.True(flickers.Count == 0, string.Join("\n", flickers));
    }
}
