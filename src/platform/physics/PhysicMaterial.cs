namespace Quillop.Platform;

/// <summary>How a collider's surface meets others: bounciness (0 none, 1 full rebound) and friction (0 slides freely).</summary>
/// <remarks>
/// Values are fixed when the material is made; a collider reads them when it takes the material. Where two surfaces
/// meet, the larger bounciness and the larger friction apply, and a body of several colliders uses the largest of its
/// solid colliders' values.
/// </remarks>
public sealed class PhysicMaterial
{
    public static readonly PhysicMaterial Default = new();

    readonly float bounciness;
    readonly float friction = 0.6f;

    public float Bounciness
    {
        get => bounciness;
        init => bounciness = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public float Friction
    {
        get => friction;
        init => friction = float.IsFinite(value) ? Math.Max(0f, value) : 0.6f;
    }
}
