using Quillop.Platform;

namespace Quillop;

/// <summary>
/// A drone flying a chain of parabolic arcs through control points with its wings turning, dropping a ball at a
/// fixed interval of flight time. It waits for the runner to enter its trigger box unless told to start at once,
/// and a flight longer than 0.4 s can hand over to a second, disabled drone behaviour when it ends.
/// </summary>
/// <remarks>
/// Dropped balls join the drone's parent, so they belong to the level and go with it. A flight step allocates
/// nothing, unless it drops more balls than the flight was made with.
/// </remarks>
public partial class DronMove : Behaviour
{
    /// <summary>Only a flight longer than this hands over to <see cref="fastDronMove"/>.</summary>
    const float HandOverDuration = 0.4f;

    public float Speed = 1;
    public float spawnWait = 0.05f;
    public bool isSpawnBall;
    public SceneObject DronRoot = null!;
    public bool isStart = true;
    public bool Animation = true;
    public Animator wingAnimation = null!;
    public DronMove? fastDronMove;
    /// <summary>True during a physics step in which the flight passed into the next arc.</summary>
    internal bool nextParbola;
    protected float animationTime = float.MaxValue;
    /// <summary>A chain of its own for the debug drawing, so showing the path never disturbs the flight.</summary>
    protected DronFly? gizmo;
    protected DronFly? dronFly;
    public Template ball = null!;

    float ballWait;

    /// <summary>
    /// The balls one flight drops, made with the drone (in the frame that builds its level) and waiting switched off
    /// under it: a drop then builds nothing. Drops beyond them (a restarted flight) spawn their balls.
    /// </summary>
    readonly CopiesAhead made = new();

    /// <summary>Moved in physics steps, so drawn between step poses.</summary>
    protected override void OnCreate()
    {
        Transform.Interpolate = true;
        if (isSpawnBall) MakeFlightBalls();
    }

    void MakeFlightBalls()
    {
        DronFly flight;
        try { flight = new DronFly(DronRoot); }
        catch (ArgumentException) { return; }
        flight.RefreshTransforms(Speed);
        made.Make(Engine, ball, SceneObject, Drops(flight.GetDuration(), spawnWait, Time.FixedDeltaTime), SceneObject.Parent);
    }

    /// <summary>How many balls a flight of <paramref name="duration"/> drops, stepped as <see cref="Fly"/> steps it.</summary>
    static int Drops(float duration, float wait, float step)
    {
        if (step <= 0) return 0;
        int drops = 0;
        float time = 0, next = 0;
        while (time < duration)
        {
            time += step;
            if (time < next) continue;
            drops++;
            next = time + wait;
        }
        return drops;
    }

    /// <summary>An even number of control points leaves the drone without a chain: it never flies.</summary>
    protected override void OnStart()
    {
        try { dronFly = new DronFly(DronRoot); }
        catch (ArgumentException) { dronFly = null; }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != SceneNames.Player) return;
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        isStart = true;
    }

    protected override void OnPhysicsStep()
    {
        if (isStart)
        {
            isStart = false;
            if (dronFly is not null)
            {
                dronFly.RefreshTransforms(Speed);
                wingAnimation.Enabled = true;
                FollowDron();
            }
        }
        nextParbola = false;
        if (!Animation || dronFly is null) return;

        float duration = dronFly.GetDuration();
        if (animationTime < duration) Fly(dronFly);
        else if (animationTime > duration) Land(duration);
    }

    void Fly(DronFly chain)
    {
        chain.GetDronIndexAtTime(animationTime, out int before);
        animationTime += Time.DeltaTime;
        chain.GetDronIndexAtTime(animationTime, out int after);
        Transform.Position = chain.GetPositionAtTime(animationTime);
        if (after != before) nextParbola = true;
        if (animationTime >= ballWait && isSpawnBall)
        {
            ballWait = animationTime + spawnWait;
            made.Take(Engine, ball, Transform.Position, SceneObject.Parent);
        }
    }

    void Land(float duration)
    {
        Animation = false;
        animationTime = float.MaxValue;
        if (duration > HandOverDuration && fastDronMove is not null && !fastDronMove.Enabled)
        {
            fastDronMove.Enabled = true;
            Enabled = false;
            fastDronMove.isStart = true;
        }
    }

    /// <summary>Starts the flight over from the first control point.</summary>
    public void FollowDron()
    {
        if (dronFly is null) return;
        dronFly.RefreshTransforms(Speed);
        animationTime = 0;
        if (dronFly.Points is { Length: > 0 } points)
        {
            Transform.Position = points[0].Transform.Position;
            Transform.SnapStepStart();
        }
        Animation = true;
    }

    /// <summary>Ends the flight in the next physics step, with the hand-over that an ended flight makes.</summary>
    public void StopFollow() => animationTime = float.MaxValue;

    public void RefreshTransforms(float speed) => dronFly?.RefreshTransforms(speed);

    /// <summary>Where the flight is at <paramref name="time"/>; where the drone stands while it has no chain.</summary>
    public Vec3 GetPositionAtTime(float time) => dronFly is null ? Transform.Position : dronFly.GetPositionAtTime(time);

    public float GetDuration() => dronFly?.GetDuration() ?? 0;

    public SceneObject[] getPoints() => dronFly?.Points ?? Array.Empty<SceneObject>();

    public Vec3 getHighestPoint(int dronIndex) => dronFly is null ? Transform.Position : dronFly.getHighestPoint(dronIndex);
}
