namespace Quillop.Platform;

/// <summary>A perspective view of the scene from its object's pose, looking along the object's forward (+z).</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;

    /// <summary>The colour behind everything at the horizon; distance fog fades into it.</summary>
    public Rgba BackgroundColor { get; set; } = new(0.55f, 0.75f, 0.95f);

    /// <summary>The sky's colour at the top of the view, blending down to <see cref="BackgroundColor"/> at the horizon.</summary>
    public Rgba SkyColor { get; set; } = new(0.55f, 0.75f, 0.95f);

    /// <summary>Distance at which surfaces start to fade into <see cref="BackgroundColor"/>; no fog while <see cref="FogEnd"/> is not beyond it.</summary>
    public float FogStart { get; set; }

    /// <summary>Distance at which surfaces have faded completely.</summary>
    public float FogEnd { get; set; }

    public bool HasFog => FogEnd > FogStart;

    /// <summary>Width over height of the screen the camera draws to.</summary>
    public float Aspect => (float)Engine.Screen.Width / Engine.Screen.Height;

    protected internal override void OnEnable() => Engine.RenderWorld.Add(this);

    protected internal override void OnDisable() => Engine.RenderWorld.Remove(this);
}
