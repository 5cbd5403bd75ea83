using Quillop.Platform;

/// <summary>When switched on, its object's mesh takes the material of <see cref="targetMesh"/>, so later tints show on both.</summary>
public sealed class WingColor : Behaviour
{
    public MeshRenderer targetMesh = null!;

    protected override void OnEnable() => GetComponent<MeshRenderer>()!.Material = targetMesh.Material;
}
