using Quillop.Platform;

namespace Quillop;

/// <summary>A small drone that keeps station beside a bigger one, easing after it as it flies.</summary>
public static class DroneWingman
{
    /// <summary>Beside and a little behind the leader, so it trails on turns.</summary>
    public static readonly Vec3 Station = new(1.1f, 0.4f, -0.9f);
    /// <summary>Share of the gap closed each physics step: it lags a few tenths of a second behind.</summary>
    public const float Follow = 0.08f;

    /// <summary>Adds a wingman to <paramref name="leader"/>, as a sibling of the drone so it follows rather than rides along.</summary>
    public static TargetMove Build(Engine engine, DronMove leader)
    {
        var station = engine.Create("WingmanStation", leader.SceneObject);
        station.Transform.LocalPosition = Station;

        var wingman = engine.Create("Wingman", leader.SceneObject.Parent);
        wingman.Transform.LocalPosition = leader.Transform.LocalPosition + Station;
        var rotors = DroneModel.Build(engine, wingman, 0.6f);
        // It hovers with its rotors turning from the start.
        rotors.Enabled = true;
        return wingman.AddComponent<TargetMove>(m =>
        {
            m.target = station;
            m.speed = Follow;
        });
    }
}
