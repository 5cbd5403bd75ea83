using System.Collections;
using Quillop;
using Quillop.Platform;

/// <summary>
/// When switched on, the object trembles for half a second, rests for a second, then hides itself and shows its
/// replacement <see cref="tempObje"/>.
/// </summary>
/// <remarks>
/// The tremble counts scaled frame time, so at time scale 0 it goes on without ending; the rest counts real time.
/// Switching it off finishes the swap at once and puts the object back where it was made, ready to shake again.
/// </remarks>
public sealed class ObjectShake : Behaviour
{
    const float ShakeDuration = 0.5f;
    const float RestSeconds = 1f;

    public bool isX, isY, isZ;
    /// <summary>Half-width of the tremble, in local position units.</summary>
    public float speed = 0.1f;
    public SceneObject tempObje = null!;

    Vec3 startPos;
    Tremble tremble;

    protected override void OnCreate() => startPos = Transform.LocalPosition;

    protected override void OnEnable() => StartRoutine(Shake(ShakeDuration));

    IEnumerator Shake(float duration)
    {
        tremble.Begin(Transform);
        tempObje.SetActive(false);
        while (tremble.Step(Transform, Random, Time.DeltaTime, duration, speed, isX, isY, isZ)) yield return null;
        yield return Wait.RealSeconds(RestSeconds);
        SceneObject.SetActive(false);
        tempObje.SetActive(true);
    }

    protected override void OnDisable()
    {
        SceneObject.SetActive(false);
        tempObje.SetActive(true);
        Transform.LocalPosition = startPos;
        tremble.elapsed = 0;
    }
}
