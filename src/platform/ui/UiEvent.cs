namespace Quillop.Platform;

/// <summary>A list of listeners called in the order they were added (a button's click).</summary>
/// <remarks>Listeners added or removed while it is being invoked take effect from the next invocation.</remarks>
public sealed class UiEvent
{
    readonly List<Action> listeners = new();
    Action[] snapshot = Array.Empty<Action>();
    bool changed;

    public void AddListener(Action listener)
    {
        listeners.Add(listener);
        changed = true;
    }

    /// <summary>Removes the first registration of <paramref name="listener"/> (delegates compare by target and method).</summary>
    public void RemoveListener(Action listener)
    {
        if (listeners.Remove(listener)) changed = true;
    }

    public void RemoveAllListeners()
    {
        if (listeners.Count == 0) return;
        listeners.Clear();
        changed = true;
    }

    public void Invoke()
    {
        if (changed)
        {
            snapshot = listeners.ToArray();
            changed = false;
        }
        var current = snapshot;
        var faults = Engine.CurrentOrNull?.Faults;
        for (int i = 0; i < current.Length; i++)
        {
            if (faults is null) current[i]();
            else faults.Call(current[i], static listener => listener(), "listener");
        }
    }
}
