namespace Quillop.Platform;

/// <summary>Plays named states of tweens on objects, moves between them on named triggers, and reports their ends.</summary>
/// <remarks>
/// <para>It advances in its own frame moment, by scaled frame time unless <see cref="UnscaledTime"/>, and only while it
/// is enabled and its object active: a disabled animator holds still. Each time it is enabled it starts over in
/// <see cref="DefaultState"/> with every trigger cleared, so a checkpoint whose animator is enabled to open plays its
/// opening from the start.</para>
/// <para>A trigger stays set until a transition uses it or it is reset. On each advance the first transition, in the
/// order added, whose trigger is set and whose source is the current state (or any state) is taken; then time moves on,
/// every tween of the state is sampled, and at its end the end listeners run and an end transition, if any, is taken.
/// After a state that does not loop has ended, nothing more is written, so code may move its objects again.</para>
/// </remarks>
public sealed class Animator : Behaviour
{
    readonly Dictionary<string, AnimationState> states = new();
    readonly List<AnimationTransition> transitions = new();
    readonly List<string> triggers = new();
    AnimationState? current;
    bool finished;

    /// <summary>The state entered when the animator is enabled; none when null.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Multiplies the time it advances by.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Runs on real time, so it plays on while the game is paused (time scale 0).</summary>
    public bool UnscaledTime { get; set; }

    public string? CurrentStateName => current?.Name;

    /// <summary>Seconds into the current state (within the round, for a looping one).</summary>
    public float StateTime { get; private set; }

    /// <summary>A state is running: it loops, or has not reached its end.</summary>
    public bool IsPlaying => current is not null && !finished;

    /// <summary>The state of that name, made empty the first time it is asked for; add its tweens to it.</summary>
    public AnimationState State(string name)
    {
        if (!states.TryGetValue(name, out var state)) states[name] = state = new AnimationState(name);
        return state;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>On <paramref name="trigger"/>, from <paramref name="from"/> (any state when null) to <paramref name="to"/>.</summary>
    public Animator AddTransition(string? from, string trigger, string to)
    {
        transitions.Add(new AnimationTransition(from, trigger, to));
        return this;
    }

    /// <summary>When <paramref name="from"/> ends, on to <paramref name="to"/>.</summary>
    public Animator AddEndTransition(string from, string to)
    {
        transitions.Add(new AnimationTransition(from, null, to));
        return this;
    }

    /// <summary>Starts the named state from its beginning and applies its first values now; an unknown name does nothing.</summary>
    /// <remarks>Show the object first: enabling an animator starts it over in its default state, replacing a state played while it was off.</remarks>
    public void Play(string state)
    {
        if (states.TryGetValue(state, out var s)) Enter(s);
    }

    public void SetTrigger(string name)
    {
        if (!triggers.Contains(name)) triggers.Add(name);
    }

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    void Enter(AnimationState state)
    {
        current = state;
        StateTime = 0;
        finished = false;
        var tweens = state.Tweens;
        for (int i = 0; i < tweens.Count; i++) tweens[i].Begin();
        if (IsActiveAndEnabled) Sample(state, 0);
    }

    protected internal override void OnEnable()
    {
        triggers.Clear();
        current = null;
        if (DefaultState is { } name) Play(name);
    }

    protected internal override void OnFrame() => Advance(UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    /// <summary>Takes a triggered transition if one applies, then moves the current state on by <paramref name="dt"/> seconds.</summary>
    internal void Advance(float dt)
    {
        TakeTriggeredTransition();
        var state = current;
        if (state is null || finished) return;
        StateTime += dt * Speed;
        float length = state.Length;
        if (StateTime < length)
        {
            Sample(state, StateTime);
            return;
        }
        if (state.Loop && length > 0)
        {
            StateTime %= length;
            Sample(state, StateTime);
            RunEndListeners(state);
            return;
        }
        StateTime = length;
        finished = true;
        Sample(state, length);
        RunEndListeners(state);
        if (current == state && IsActiveAndEnabled) TakeEndTransition(state);
    }

    void TakeTriggeredTransition()
    {
        if (triggers.Count == 0) return;
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.Trigger is null || (t.From is not null && t.From != current?.Name)) continue;
            int index = triggers.IndexOf(t.Trigger);
            if (index < 0 || !states.TryGetValue(t.To, out var to)) continue;
            triggers.RemoveAt(index);
            Enter(to);
            return;
        }
    }

    void TakeEndTransition(AnimationState state)
    {
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.Trigger is null && t.From == state.Name && states.TryGetValue(t.To, out var to))
            {
                Enter(to);
                return;
            }
        }
    }

    void Sample(AnimationState state, float time)
    {
        var tweens = state.Tweens;
        for (int i = 0; i < tweens.Count; i++)
        {
            tweens[i].Sample(time);
            // A tween may switch off this animator's own object; what follows waits for it to come back.
            if (current != state || !IsActiveAndEnabled) return;
        }
    }

    static void RunEndListeners(AnimationState state)
    {
        var listeners = state.EndListeners;
        for (int i = 0; i < listeners.Count; i++) listeners[i]();
    }
}
