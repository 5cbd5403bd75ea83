using System.Collections;
using Quillop.Platform;

namespace Quillop;

/// <summary>A level key taken by the runner: it stops being touchable at once, leaps, shrinks and goes.</summary>
/// <remarks>The runner's own reaction counts the key; this is only how the key leaves the road.</remarks>
public sealed class KeyPickup : Behaviour
{
    const float Duration = 0.35f;

    Collider own = null!;
    bool taken;

    protected override void OnCreate() => own = SceneObject.GetComponent<Collider>()!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (taken || other.SceneObject.Tag != SceneNames.Player || GameController.instance.isGameOver) return;
        taken = true;
        own.Enabled = false;
        StartRoutine(Leave());
    }

    IEnumerator Leave()
    {
        var start = Transform.LocalPosition;
        var size = Transform.LocalScale;
        for (float t = 0; t < Duration; t += Time.DeltaTime)
        {
            float k = t / Duration;
            Transform.LocalPosition = start + new Vec3(0, 1.2f * k, 0);
            Transform.LocalScale = size * (1 - k);
            yield return null;
        }
        SceneObject.SetActive(false);
    }
}
