using Quillop.Platform;

namespace Quillop;

/// <summary>
/// A big ball hanging above the road. The runner's touch drops it; when it meets the road it goes and releases a
/// cluster of ordinary balls that spring up and scatter.
/// </summary>
/// <remarks>
/// The object carries a rigid body, a trigger that the runner enters and, on <see cref="bigBall"/>, the solid
/// collider that meets the road, so that hiding the big ball takes its collider out of the world.
/// </remarks>
public sealed class MulBall : Behaviour
{
    /// <summary>One ball per release offset.</summary>
    public const int MostBalls = 11;

    public SceneObject bigBall = null!;
    public Template ball = null!;
    /// <summary>Balls released; one per offset, so at most <see cref="MostBalls"/>.</summary>
    public int max = 10;

    SceneObject? component;
    Vec3 tempVelocity;
    static float num = 0.5f;
    /// <summary>A 3 × 3 grid in the horizontal plane, the centre again, and one point 0.8 ahead.</summary>
    readonly Vec3[] array =
    {
        new(-num, 0, 0), new(0, 0, 0), new(num, 0, 0),
        new(-num, 0, -num), new(0, 0, -num), new(num, 0, -num),
        new(-num, 0, num), new(0, 0, num), new(num, 0, num),
        new(0, 0, 0), new(0, 0, num + 0.3f),
    };

    static readonly Vec3 DropForce = new(0, -200, 0);
    RigidBody body = null!;
    /// <summary>
    /// The balls to release, made with the multiplier (in the frame that builds its level): the release, the busiest
    /// frame a multiplier has, then builds none.
    /// </summary>
    readonly CopiesAhead made = new();

    /// <summary>Found at creation: a level spawned in the middle of a frame can meet the runner before its start.</summary>
    protected override void OnCreate()
    {
        body = GetComponent<RigidBody>()!;
        made.Make(Engine, ball, SceneObject, Released, placedUnder: null);
    }

    protected override void OnStart() => body.IsKinematic = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != SceneNames.Player) return;
        body.IsKinematic = false;
        body.AddForce(DropForce);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.SceneObject.Tag == SceneNames.Road) Release();
    }

    /// <summary>A count beyond the offsets releases one ball per offset.</summary>
    int Released => Math.Min(max, MostBalls);

    void Release()
    {
        // Out of the world at once, so the body does not sink on through the road, and its released children with it,
        // before the removal lands at the end of the frame.
        body.Enabled = false;
        Destroy(body);
        bigBall.SetActive(false);
        for (int i = 0; i < Released; i++)
        {
            // On the scene's root first, as a spawned copy starts, so that joining the multiplier keeps the release order.
            component = made.Take(Engine, ball, bigBall.Transform.Position + array[i], null);
            component.SetParent(SceneObject);
            tempVelocity = new Vec3(Random.Range(-1.5f, 1.5f), Random.Range(3.5f, 4.5f), Random.Range(-1.9f, 1.9f));
            component.GetComponent<RigidBody>()!.Velocity = tempVelocity;
        }
    }
}
