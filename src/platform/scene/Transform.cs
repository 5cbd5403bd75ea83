using System.Numerics;

namespace Quillop.Platform;

/// <summary>Position, rotation and scale of a scene object, local to its parent.</summary>
public sealed class Transform
{
    Vec3 localPosition;
    Quat localRotation = Quat.identity;
    Vec3 localScale = Vec3.one;

    internal Transform(SceneObject owner) { SceneObject = owner; }

    public SceneObject SceneObject { get; }
    public Transform? Parent => SceneObject.Parent?.Transform;

    /// <summary>Bumped on every change of this transform; the renderer uses it to skip unchanged objects.</summary>
    public int Version { get; private set; }

    public Vec3 LocalPosition { get => localPosition; set { localPosition = value; Changed(); } }
    public Quat LocalRotation { get => localRotation; set { localRotation = value; Changed(); } }
    public Vec3 LocalScale { get => localScale; set { localScale = value; Changed(); } }

    // World matrix, position and rotation are read far more often than poses change (every body, every step, and
    // each look at a ball), so they are kept until this transform or one above it changes. A kept value implies kept
    // values all the way up (a position, its parent's matrix), so a change stops walking down at the first transform
    // that keeps nothing and has no watcher below.
    Matrix4x4 worldMatrix;
    Quat worldRotation;
    Vec3 worldPosition;
    // The inverse, for every placing of a child in world terms (each body written back under a parent).
    Matrix4x4 worldInverse;
    bool worldMatrixKept, worldRotationKept, worldPositionKept, worldInverseKept, invertible;
    int worldVersion;

    /// <summary>Differs from an earlier reading whenever the world pose may have changed since, for a watched transform.</summary>
    internal int WorldVersion => worldVersion;

    Action? poseChanged;
    /// <summary>Watchers (<see cref="Watch"/>) here and below, so a change walks down to every watched transform even where nothing is kept.</summary>
    /// <remarks>Two bytes fit beside the flags without making every transform larger; the count is checked.</remarks>
    ushort watchersBelow;

    /// <summary>
    /// From now on every change that may move this transform's world pose (here, above, or a new parent) bumps its
    /// <see cref="WorldVersion"/> and calls <paramref name="onPoseChanged"/>, until <see cref="Unwatch"/>.
    /// </summary>
    internal void Watch(Action onPoseChanged)
    {
        poseChanged += onPoseChanged;
        AddWatchersUp(this, 1);
    }

    internal void Unwatch(Action onPoseChanged)
    {
        poseChanged -= onPoseChanged;
        AddWatchersUp(this, -1);
    }

    /// <summary>Takes this subtree's watchers off the chain above, before a new parent, or puts them on after it.</summary>
    internal void CountWatchersAbove(int sign)
    {
        if (watchersBelow != 0) AddWatchersUp(Parent, sign * watchersBelow);
    }

    static void AddWatchersUp(Transform? from, int delta)
    {
        for (var t = from; t is not null; t = t.Parent) t.watchersBelow = checked((ushort)(t.watchersBelow + delta));
    }

    void Changed()
    {
        Version++;
        Forget();
    }

    /// <summary>Drops the kept world pose of this transform and all below it, after a change of pose or parent.</summary>
    internal void Forget()
    {
        worldVersion++;
        poseChanged?.Invoke();
        if (!worldMatrixKept && !worldRotationKept && !worldPositionKept && watchersBelow == 0) return;
        worldMatrixKept = worldRotationKept = worldPositionKept = worldInverseKept = false;
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++) children[i].Transform.Forget();
    }

    bool interpolate;

    /// <summary>
    /// Drawn between its poses at the last two physics steps, for objects moved in physics steps
    /// (bodies, the runner, the camera) so 50 Hz steps do not judder on a 60 Hz display.
    /// </summary>
    public bool Interpolate
    {
        get => interpolate;
        set
        {
            if (interpolate == value) return;
            interpolate = value;
            SceneObject.Engine.SetInterpolated(this, value);
            SnapStepStart();
        }
    }

    /// <summary>World pose at the start of the latest physics step (for interpolated transforms).</summary>
    public Vec3 StepStartPosition { get; private set; }
    public Quat StepStartRotation { get; private set; } = Quat.identity;

    /// <summary>Forgets the previous step pose, so a teleport is drawn at once rather than smeared.</summary>
    public void SnapStepStart()
    {
        StepStartPosition = Position;
        StepStartRotation = Rotation;
    }

    public Vec3 LocalEulerAngles { get => localRotation.eulerAngles; set => LocalRotation = Quat.Euler(value); }

    public Vec3 Position
    {
        get
        {
            if (worldPositionKept) return worldPosition;
            worldPosition = Parent is { } p ? p.TransformPoint(localPosition) : localPosition;
            worldPositionKept = true;
            return worldPosition;
        }
        set => LocalPosition = Parent is { } p ? p.InverseTransformPoint(value) : value;
    }

    public Quat Rotation
    {
        get
        {
            if (worldRotationKept) return worldRotation;
            worldRotation = Parent is { } p ? p.Rotation * localRotation : localRotation;
            worldRotationKept = true;
            return worldRotation;
        }
        set => LocalRotation = Parent is { } p ? Quat.Inverse(p.Rotation) * value : value;
    }

    public Vec3 EulerAngles { get => Rotation.eulerAngles; set => Rotation = Quat.Euler(value); }

    /// <summary>World scale, ignoring any skew that rotated parents could add.</summary>
    public Vec3 LossyScale => Parent is { } p ? Vec3.Scale(p.LossyScale, localScale) : localScale;

    public Vec3 Forward => Rotation * Vec3.forward;
    public Vec3 Right => Rotation * Vec3.right;
    public Vec3 Up => Rotation * Vec3.up;

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation.q) * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>Local-to-world matrix in System.Numerics' row-vector layout.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldMatrixKept) return worldMatrix;
            worldMatrix = Parent is { } p ? LocalMatrix * p.WorldMatrix : LocalMatrix;
            worldMatrixKept = true;
            return worldMatrix;
        }
    }

    public Vec3 TransformPoint(Vec3 local) => Vector3.Transform(local, WorldMatrix);

    public Vec3 InverseTransformPoint(Vec3 world)
    {
        if (!worldInverseKept)
        {
            invertible = Matrix4x4.Invert(WorldMatrix, out worldInverse);
            worldInverseKept = true;
        }
        return invertible ? Vector3.Transform(world, worldInverse) : world - Position;
    }

    public void Translate(Vec3 delta) => Position += delta;

    /// <summary>Rotates by Euler degrees about the object's own axes.</summary>
    public void Rotate(Vec3 eulerDegrees) => LocalRotation = localRotation * Quat.Euler(eulerDegrees);
}
