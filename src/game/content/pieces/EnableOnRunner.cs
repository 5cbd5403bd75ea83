using Quillop.Platform;

namespace Quillop;

/// <summary>Switches <see cref="target"/> on when the runner enters its object's trigger.</summary>
public sealed class EnableOnRunner : Behaviour
{
    public Behaviour target = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == SceneNames.Player) target.Enabled = true;
    }
}
