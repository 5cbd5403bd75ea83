namespace Quillop.Platform;

/// <summary>Sunlight: parallel rays along its object's forward (+z), with the ambient light that fills the shadowed sides.</summary>
public sealed class DirectionalLight : Component
{
    public Rgba Color { get; set; } = Rgba.white;
    public float Intensity { get; set; } = 1f;
    public Rgba AmbientColor { get; set; } = new(0.45f, 0.45f, 0.5f);

    /// <summary>The direction the light travels, in world space.</summary>
    public Vec3 Direction => Transform.Forward;

    protected internal override void OnEnable() => Engine.RenderWorld.Add(this);

    protected internal override void OnDisable() => Engine.RenderWorld.Remove(this);
}
