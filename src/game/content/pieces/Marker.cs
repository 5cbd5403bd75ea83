using Quillop.Platform;

namespace Quillop;

/// <summary>An undrawn trigger across the road that the runner reacts to by name: "LoadNextLevel", "DestroyLastLevel", "LevelCompleted", "InCave", "OutCave".</summary>
public static class Marker
{
    public static SceneObject Build(LevelBuilder level, string name, float z) =>
        Shapes.Trigger(level.Engine, level.Root, name, SceneObject.Untagged, new Vec3(0, 1, z), new Vec3(2 * RoadSection.HalfWidth + 0.4f, 2, 0.5f));
}
