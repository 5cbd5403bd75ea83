using Quillop.Platform;

namespace Quillop.Tests.Platform;

/// <summary>A headless engine that runs exactly one physics step per frame, with builders for the usual physics objects.</summary>
sealed class PhysicsFixture : IDisposable
{
    public PhysicsFixture() => Host = new HeadlessHost { FrameTime = 0.02 };

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public PhysicsWorld World => Engine.PhysicsWorld;

    public void Steps(int count) => Host.Step(count);

    public SceneObject Make(string name, Vec3 position, SceneObject? parent = null)
    {
        var o = Engine.Create(name, parent);
        o.Transform.Position = position;
        return o;
    }

    /// <summary>A wide static slab whose top face is at y = 0.</summary>
    public BoxCollider Floor() => Make("Floor", new Vec3(0, -0.5f, 0)).AddComponent<BoxCollider>(b => b.Size = new Vec3(40, 1, 40));

    public SphereCollider Ball(string name, Vec3 position, float radius = 0.25f, Action<RigidBody>? body = null)
    {
        var o = Make(name, position);
        o.AddComponent<RigidBody>(body);
        return o.AddComponent<SphereCollider>(s => s.Radius = radius);
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Records the contacts its object hears; an optional reaction runs inside the callback.</summary>
sealed class ContactRecorder : Behaviour
{
    public readonly List<Collider> Enters = new();
    public readonly List<Collider> Exits = new();
    public readonly List<Collision> Collisions = new();
    public readonly List<string> Log = new();
    public Action<ContactRecorder, Collider>? OnEnter;

    protected internal override void OnTriggerEnter(Collider other)
    {
        Enters.Add(other);
        Log.Add("enter " + other.SceneObject.Name);
        OnEnter?.Invoke(this, other);
    }

    protected internal override void OnTriggerExit(Collider other)
    {
        Exits.Add(other);
        Log.Add("exit " + other.SceneObject.Name);
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Collisions.Add(collision);
        Log.Add("collide " + collision.SceneObject.Name);
    }
}

/// <summary>Moves its object across the scene each physics step by the means its kind allows: code, a kinematic move, or velocity.</summary>
sealed class Mover : Behaviour
{
    public Vec3 Step;
    public int StartAfter;
    int steps;

    protected internal override void OnPhysicsStep()
    {
        if (steps++ < StartAfter) return;
        var body = GetComponent<RigidBody>();
        if (body is null) Transform.Position += Step;
        else if (body.IsKinematic) body.MovePosition(Transform.Position + Step);
        else body.Velocity = Step / Time.DeltaTime;
    }
}
