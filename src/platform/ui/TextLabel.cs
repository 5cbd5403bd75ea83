namespace Quillop.Platform;

/// <summary>Text placed in the world (a bin's count, a praise word), drawn facing the camera.</summary>
/// <remarks>
/// Renderer: for each of <see cref="UiSystem.Labels"/>, draw <see cref="Text"/> centred on the object's world position
/// (<see cref="Transform.Position"/>), <see cref="Size"/> world units tall times the object's world scale y, in
/// <see cref="Color"/>, turned to face the camera when <see cref="FaceCamera"/> (otherwise in the object's own plane,
/// facing along its forward axis); lines break at '\n'; an outline of <see cref="OutlineWidth"/> (share of the size) in
/// <see cref="OutlineColor"/> goes behind it. Labels are occluded by the scene like any other 3D object.
/// </remarks>
public sealed class TextLabel : Component, IColored
{
    string text = "";

    public string Text { get => text; set => text = value ?? ""; }

    public Rgba Color { get; set; } = Rgba.white;

    /// <summary>Height of a line of capitals in world units.</summary>
    public float Size { get; set; } = 1f;

    public bool FaceCamera { get; set; } = true;

    /// <summary>Outline thickness as a share of <see cref="Size"/>; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Rgba OutlineColor { get; set; } = new(0, 0, 0, 0.8f);

    protected internal override void OnEnable() => Engine.UiSystem.Register(this);

    protected internal override void OnDisable() => Engine.UiSystem.Unregister(this);
}
