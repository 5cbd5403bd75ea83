using Quillop.Platform;

namespace Quillop;

/// <summary>
/// Keeps the runner on the deck under it where the road rises or falls, and lifts the camera by the same height, so
/// the view climbs with it. It runs before the runner's own step, which keeps the height it finds and moves only
/// along and across the road.
/// </summary>
/// <remarks>
/// The height eases towards the deck's, so the turn onto a slope is not a jolt for the camera. Where no deck lies
/// under the runner (the start platform, the gap before a level), its height stays as it is.
/// </remarks>
public sealed class DeckFollow : Behaviour
{
    /// <summary>How fast the height closes on the deck's, as a time constant: short enough to keep the feet on a slope.</summary>
    public float easeTime = 0.06f;

    /// <summary>The highest deck top above the feet that is still taken as the road under them.</summary>
    public const float MaxStep = 0.5f;

    const float Reach = 0.8f;

    public SceneObject cameraTrans = null!;
    readonly List<Collider> nearby = new();

    protected override void OnCreate() => cameraTrans = Engine.RenderWorld.MainCamera!.SceneObject;

    protected override void OnPhysicsStep()
    {
        var feet = Transform.Position;
        if (!DeckTop(feet, out float top)) return;
        float gap = top - feet.y;
        float dy = MathF.Abs(gap) < 1e-4f ? gap : gap * (1 - MathF.Exp(-Time.DeltaTime / easeTime));
        if (dy == 0) return;
        Transform.Position = new Vec3(feet.x, feet.y + dy, feet.z);
        cameraTrans.Transform.Translate(new Vec3(0, dy, 0));
    }

    /// <summary>The highest top of a road deck straight below or a little above <paramref name="feet"/>.</summary>
    bool DeckTop(Vec3 feet, out float top)
    {
        top = float.NegativeInfinity;
        int count = Engine.PhysicsWorld.OverlapSphere(feet, Reach, nearby, staticOnly: true);
        for (int i = 0; i < count; i++)
        {
            if (nearby[i] is not BoxCollider box || box.IsTrigger) continue;
            if (box.SceneObject.Tag != SceneNames.Road) continue;
            if (TopAbove(box, feet, out float y) && y <= feet.y + MaxStep && y > top) top = y;
        }
        nearby.Clear();
        return top > float.NegativeInfinity;
    }

    /// <summary>Where the vertical line through <paramref name="at"/> meets the box's top face, if it does.</summary>
    static bool TopAbove(BoxCollider box, Vec3 at, out float y)
    {
        var t = box.Transform;
        var local = t.InverseTransformPoint(at);
        var up = t.InverseTransformPoint(at + Vec3.up) - local;
        var half = box.Size * 0.5f;
        float faceY = box.Center.y + half.y;
        y = 0;
        if (MathF.Abs(up.y) < 1e-6f) return false;
        float along = (faceY - local.y) / up.y;
        var hit = local + up * along;
        if (MathF.Abs(hit.x - box.Center.x) > half.x || MathF.Abs(hit.z - box.Center.z) > half.z) return false;
        y = at.y + along;
        return true;
    }
}
