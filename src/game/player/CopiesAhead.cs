using Quillop.Platform;

namespace Quillop;

/// <summary>
/// Copies of a template made ahead, in the frame that builds their level, bodies and shapes too, and waiting switched
/// off until play takes them, so the frame that takes one builds nothing. A copy taken is placed as a new spawned copy is: under its
/// parent, last among its children, at its position with no rotation, and only then switched on, so its moments and
/// its joining the physics world come as a new copy's would. Past the copies made, a new copy is spawned.
/// </summary>
public sealed class CopiesAhead
{
    readonly List<SceneObject> made = new();
    int taken;

    /// <summary>Makes <paramref name="count"/> copies under <paramref name="holder"/>, switched off before their build ends so
    /// that no moment of theirs runs yet, with room for them under <paramref name="placedUnder"/> (the roots when null),
    /// where they will be taken, and in the engine's lists that their switching on joins.</summary>
    public void Make(Engine engine, Template template, SceneObject holder, int count, SceneObject? placedUnder)
    {
        made.EnsureCapacity(made.Count + count);
        engine.MakeRoomUnder(placedUnder, count);
        int first = made.Count;
        engine.Build(() =>
        {
            for (int i = 0; i < count; i++)
            {
                var copy = engine.Spawn(template, holder);
                copy.SetActive(false);
                engine.PhysicsWorld.BuildAhead(copy);
                made.Add(copy);
            }
            return made;
        });
        engine.MakeRoomToSwitchOn(made.GetRange(first, count));
    }

    /// <summary>The next copy made, placed at <paramref name="at"/> under <paramref name="parent"/> and switched on; or a new copy.</summary>
    public SceneObject Take(Engine engine, Template template, Vec3 at, SceneObject? parent)
    {
        if (taken >= made.Count || made[taken].Destroyed) return engine.Spawn(template, at, Quat.identity, parent);
        var copy = made[taken++];
        copy.SetParent(parent, keepWorldPose: false);
        copy.Transform.Position = at;
        copy.Transform.Rotation = Quat.identity;
        copy.SetActive(true);
        return copy;
    }
}
