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
    /// The balls to release, made with the multiplier (in the frame that builds its level) and switched off until
    /// the release, which then builds nothing: it is the busiest frame a multiplier has.
    /// </summary>
    readonly List<SceneObject> made = new(MostBalls);

    /// <summary>Found at creation: a level spawned in the middle of a frame can meet the runner before its start.</summary>
    protected override void OnCreate()
    {
        body = GetComponent<RigidBody>()!;
        int count = Math.Min(max, MostBalls);
        Engine.Build(() =>
        {
            // Switched off before the build ends, so the balls' own moments wait for the release, as a new copy's would.
            for (int i = 0; i < count; i++)
            {
                var copy = Spawn(ball, SceneObject);
                copy.SetActive(false);
                made.Add(copy);
            }
            return made;
        });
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

    void Release()
    {
        // Out of the world at once, so the body does not sink on through the road, and its released children with it,
        // before the removal lands at the end of the frame.
        body.Enabled = false;
        Destroy(body);
        bigBall.SetActive(false);
        // A count beyond the offsets releases one ball per offset.
        int count = Math.Min(max, MostBalls);
        for (int i = 0; i < count; i++)
        {
            component = Release(i, bigBall.Transform.Position + array[i]);
            component.SetParent(SceneObject);
            tempVelocity = new Vec3(Random.Range(-1.5f, 1.5f), Random.Range(3.5f, 4.5f), Random.Range(-1.9f, 1.9f));
            component.GetComponent<RigidBody>()!.Velocity = tempVelocity;
        }
    }

    /// <summary>
    /// A copy of the ball at <paramref name="at"/> with no rotation, on the scene's root: one made ahead if there is
    /// one, placed as a new copy is, or a new copy. Made-ahead balls are out of the multiplier's tree meanwhile, so
    /// that joining it again keeps the release order among its children.
    /// </summary>
    SceneObject Release(int i, Vec3 at)
    {
        if (i >= made.Count || made[i].Destroyed) return Spawn(ball, at, Quat.identity);
        var copy = made[i];
        copy.SetParent(null, keepWorldPose: false);
        copy.Transform.Position = at;
        copy.Transform.Rotation = Quat.identity;
        copy.SetActive(true);
        return copy;
    }
}
