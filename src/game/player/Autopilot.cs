using Quillop.Platform;

namespace Quillop;

/// <summary>
/// Plays the running game with a finger of its own, as a steady player would: towards the most balls in the stretch
/// ahead, and back to the middle of the road shortly before each checkpoint, so that what it brings piles up in the
/// kick circle in front of the bin. The demo, the tests and the benches all play with it.
/// </summary>
/// <remarks>
/// It drags with the runner's own steering rule: the step's sideways move is the gain times the drag in percent of
/// the display width, capped. Each <see cref="Drive"/> presses or moves its pointer once; at the screen's edge it
/// lifts and presses again in the middle (the first held step of a touch never steers).
/// </remarks>
public sealed class Autopilot : Behaviour
{
    /// <summary>From this far before a stop line the bot heads for the middle.</summary>
    public const float CentreBefore = 2.5f;
    /// <summary>How far ahead the bot looks for balls.</summary>
    public const float LookAhead = 9f;

    const float Gain = 4.2f, Step = 0.02f;
    /// <summary>A steady sideways pace, half the runner's cap, so that the heap in the scoop keeps up when it changes sides.</summary>
    const float MostPerSecond = 6f;
    const float Reach = 1.55f, Settled = 0.04f, Switch = 1.5f;
    /// <summary>Balls this far to either side of the runner go into its scoop: the scoop's half-width less a ball's radius.</summary>
    const float Lane = 0.95f;
    /// <summary>Balls closer ahead than this are in the scoop already and go wherever the runner goes.</summary>
    const float Carried = 1.6f;
    const int Lanes = 17;
    /// <summary>Steps between two looks at the road: about a tenth of a second, like a player's glance.</summary>
    const int LookEvery = 5;

    readonly List<BallControl> balls = new();
    readonly List<BallCounterCheck> stops = new();
    readonly List<MulBall> multipliers = new();
    readonly List<Behaviour> found = new();
    readonly List<(float x, float worth)> ahead = new();
    Vec2 pointer;
    bool held;
    int steps;

    /// <summary>Whether its finger is down, and where, in screen pixels.</summary>
    public bool PointerHeld => held;
    public Vec2 PointerPosition => pointer;

    /// <summary>Where the bot steered to in the last step.</summary>
    public float Target { get; private set; }

    /// <summary>Sets its pointer for the coming step.</summary>
    public void Drive()
    {
        var runner = PlayerMove.instance;
        var at = runner.Transform.Position;
        if (steps++ % LookEvery == 0) Target = Aim(at);
        float gap = Target - at.x;
        var screen = Screen;
        if (!held)
        {
            Press(new Vec2(screen.Width / 2f, screen.Height * 0.3f));
            return;
        }
        if (MathF.Abs(gap) < Settled) return;

        // The drag that moves the runner by the gap in one step, no more than the cap allows.
        float move = Math.Clamp(gap, -MostPerSecond * Step, MostPerSecond * Step);
        float percent = move / (Gain * Step);
        float pixels = percent / 100f * screen.NativeWidth * ((float)screen.Width / screen.NativeWidth);
        float x = pointer.x + pixels;
        if (x < 20 || x > screen.Width - 20)
        {
            held = false;
            return;
        }
        Press(new Vec2(x, pointer.y));
    }

    /// <summary>Lets go of the pointer.</summary>
    public void Release() => held = false;

    void Press(Vec2 at)
    {
        pointer = at;
        held = true;
    }

    float Aim(Vec3 runner)
    {
        Look();
        float stop = NextStopLine(runner.z);
        if (stop - runner.z < CentreBefore) return 0;
        float end = MathF.Min(runner.z + LookAhead, stop - 1);

        Gather(runner, end);
        float here = Score(runner.x);
        float best = runner.x, bestScore = here;
        for (int i = 0; i < Lanes; i++)
        {
            float lane = -Reach + i * (2 * Reach / (Lanes - 1));
            float score = Score(lane);
            if (score > bestScore)
            {
                bestScore = score;
                best = lane;
            }
        }
        // Only a clearly better lane is worth leaving the balls already in front for.
        return bestScore > Switch * here + 0.5f ? best : here > 0 ? runner.x : 0;
    }

    /// <summary>
    /// What the look holds between the scoop's tips and its end, by its place across the road and its worth, nearer
    /// ones counting more: each ball, and each hanging multiplier as the balls it will drop where the runner passes under it.
    /// </summary>
    void Gather(Vec3 runner, float end)
    {
        ahead.Clear();
        for (int b = 0; b < balls.Count; b++)
        {
            if (balls[b].SceneObject.Tag != SceneNames.Ball) continue;
            var p = balls[b].Transform.Position;
            if (p.z < runner.z + Carried || p.z > end || p.y < -0.5f) continue;
            ahead.Add((p.x, 1f / (1f + 0.25f * (p.z - runner.z))));
        }
        for (int m = 0; m < multipliers.Count; m++)
        {
            var big = multipliers[m];
            if (!big.bigBall.ActiveSelf) continue;
            var p = big.Transform.Position;
            if (p.z < runner.z + 1f || p.z > end) continue;
            ahead.Add((p.x, big.max / (1f + 0.25f * (p.z - runner.z))));
        }
    }

    /// <summary>The worth of what lies ahead in a lane.</summary>
    float Score(float lane)
    {
        float score = 0;
        for (int i = 0; i < ahead.Count; i++)
            if (MathF.Abs(ahead[i].x - lane) <= Lane) score += ahead[i].worth;
        return score;
    }

    float NextStopLine(float z)
    {
        float next = float.MaxValue;
        for (int i = 0; i < stops.Count; i++)
        {
            float s = stops[i].Transform.Position.z;
            if (s > z && s < next) next = s;
        }
        return next;
    }

    /// <summary>
    /// The live balls, multipliers and stop lines in the level being run and the one built ahead or left behind, in
    /// one walk of each level.
    /// </summary>
    void Look()
    {
        found.Clear();
        var game = GameController.instance;
        if (game.currentLevel is { Destroyed: false } current) current.GetComponentsInChildren(found);
        if (game.destroyLevel is { Destroyed: false } behind) behind.GetComponentsInChildren(found);
        balls.Clear();
        multipliers.Clear();
        stops.Clear();
        for (int i = 0; i < found.Count; i++)
        {
            switch (found[i])
            {
                case BallControl ball: balls.Add(ball); break;
                case MulBall multiplier: multipliers.Add(multiplier); break;
                case BallCounterCheck stop: stops.Add(stop); break;
            }
        }
        // The scratch list must not keep destroyed objects alive.
        found.Clear();
    }
}
