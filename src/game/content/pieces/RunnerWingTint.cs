using Quillop.Platform;

namespace Quillop;

/// <summary>Makes a set of the runner's wings take the runner's own colour whenever they are shown.</summary>
public static class RunnerWingTint
{
    /// <summary>Gives every drawn part of <paramref name="wings"/> a <see cref="WingColor"/> that shares <paramref name="body"/>'s material.</summary>
    public static void Apply(SceneObject wings, MeshRenderer body)
    {
        var parts = wings.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        for (int i = 0; i < parts.Count; i++) parts[i].SceneObject.AddComponent<WingColor>(c => c.targetMesh = body);
    }
}
