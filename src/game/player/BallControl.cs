using System.Collections;
using Quillop.Platform;

namespace Quillop;

/// <summary>
/// A ball on the road: pushed by the runner, thrown at checkpoints, shaken and burst when it lands in a bin,
/// burst at once in the level colour when it meets a gear.
/// </summary>
/// <remarks>Nothing runs per step or per frame: a ball costs only its physics body until it is touched.</remarks>
public sealed class BallControl : Behaviour
{
    public PhysicMaterial mtrPhysic = PhysicMaterial.Default;
    public Collider ballCollider = null!;
    public RigidBody objRigid = null!;
    public Template breakBall = null!;
    /// <summary>The burst a gear leaves, tinted: <see cref="breakBall"/>'s look, from copies kept apart from the bin's.</summary>
    public Template gearBreakBall = null!;
    public bool isX, isY, isZ;
    public float speed = 0.1f;
    public AudioClip ballDropMusic = null!;

    SoundSource touchSound = null!;
    bool isTouchPlay;
    Vec3 throwPos;
    MeshRenderer[] g = Array.Empty<MeshRenderer>();
    /// <summary>The shake before the burst, which each ball does once: its time is never reset.</summary>
    Tremble tremble;
    /// <summary>The burst pieces' velocity.</summary>
    Vec3 tempPos;
    /// <summary>Room for a burst's shards made with the ball, so the burst in play fills it without allocating.</summary>
    readonly List<RigidBody> go1 = new(8);
    /// <summary>Scratch for a gear burst's renderers, shared by the balls of an engine's thread: one bursts at a time.</summary>
    [ThreadStatic] static List<MeshRenderer>? shards;
    /// <summary>How long a ball shakes in a bin before it bursts.</summary>
    const float BinShake = 0.2f;
    /// <summary>
    /// The touch's and the bin's routines, made with the ball (with its level, not in play, even for a ball that waits
    /// switched off to be released) and taken when they start: each runs at most once on most balls. A second blast
    /// makes its own.
    /// </summary>
    Routine? vibrate, binBlast;
    /// <summary>The touch's pause before its tick; a wait holds only its length, so every ball can yield the same one.</summary>
    static readonly Wait VibrateDelay = Wait.RealSeconds(0.1f);

    public BallControl()
    {
        vibrate = PrepareRoutine(WaitVibrate());
        binBlast = PrepareRoutine(Blast(BinShake));
    }

    protected override void OnCreate()
    {
        objRigid = SceneObject.GetComponent<RigidBody>()!;
        touchSound = SceneObject.GetComponent<SoundSource>()!;
    }

    /// <summary>A flat throw forward, replacing the ball's velocity: up to 8 units per second to either side.</summary>
    public void ThrowBall()
    {
        ballCollider.Material = mtrPhysic;
        throwPos.x = Random.Range(-8, 8);
        throwPos.z = Random.Range(9, 12);
        objRigid.Velocity = new Vec3(throwPos.x, throwPos.y, throwPos.z);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.SceneObject;
        var game = GameController.instance;
        if (o.Tag == SceneNames.BallCounter)
        {
            if (game.isSound) touchSound.PlayOneShot(ballDropMusic);
            BallBlast(BinShake);
        }
        if (o.Tag == SceneNames.Gear) BurstOnGear(game.colorNo);
        if (o.Tag == SceneNames.Player && !isTouchPlay)
        {
            isTouchPlay = true;
            if (game.isSound) touchSound.Play();
            StartRoutine(Take(ref vibrate) ?? PrepareRoutine(WaitVibrate()));
        }
    }

    void BurstOnGear(int colorNo)
    {
        SceneObject.SetActive(false);
        var copy = Engine.SpawnPooled(gearBreakBall, Transform.Position, Quat.identity);
        BallBurst.Crackle(copy, mute: false);
        var shards = BallControl.shards ??= new List<MeshRenderer>(8);
        copy.GetComponentsInChildren(shards);
        if (g.Length != shards.Count) g = new MeshRenderer[shards.Count];
        shards.CopyTo(g);
        shards.Clear();
        var color = ColorManager.PlatfromColor[colorNo];
        for (int i = 0; i < g.Length; i++) g[i].Material.Color = color;
        Destroy(SceneObject);
        Destroy(copy, 2f);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.SceneObject.Tag == SceneNames.CheckPointBase) objRigid.Velocity = Vec3.zero;
    }

    /// <summary>After a moment in the bin the ball shakes, goes out and leaves a burst of pieces that spring up.</summary>
    public Routine BallBlast(float duration) => StartRoutine((duration == BinShake ? Take(ref binBlast) : null) ?? PrepareRoutine(Blast(duration)));

    static Routine? Take(ref Routine? made)
    {
        var taken = made;
        made = null;
        return taken;
    }

    IEnumerator Blast(float duration)
    {
        yield return Wait.RealSeconds(Random.Range(0.3f, 2f));
        tremble.Begin(Transform);
        while (tremble.Step(Transform, Random, Time.DeltaTime, duration, speed, isX, isY, isZ)) yield return null;
        // Going out stops this ball's other blasts; this one finishes its burst below.
        SceneObject.SetActive(false);

        var copy = Engine.SpawnPooled(breakBall, Transform.Position, Quat.identity);
        BallBurst.Crackle(copy, mute: !GameController.instance.isSound);
        tempPos = new Vec3(Random.Range(-0.9f, 0.9f), Random.Range(6.5f, 9.5f), Random.Range(-2.5f, 0.9f));
        go1.Clear();
        copy.GetComponentsInChildren(go1);
        for (int i = 0; i < go1.Count; i++) go1[i].Velocity = tempPos;
        // The copy goes back to its pool and on to later scenes: this ball, gone with its level, must not hold it.
        go1.Clear();
        Destroy(copy, Random.Range(2f, 3f));
    }

    IEnumerator WaitVibrate()
    {
        yield return VibrateDelay;
        GameController.instance.BallTouchVibrate();
    }

    protected override void OnDisable() => StopAllRoutines();
}
