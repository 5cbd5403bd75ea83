namespace Quillop.Platform;

/// <summary>
/// Lets the keyboard and the gamepad work the UI: a focus that moves between the controls a player could press now
/// (see <see cref="ReachableButtons"/>) in reading order, presses the focused button, and hands ←/→ and the page
/// buttons to a focused <see cref="IMoveHandler"/>.
/// </summary>
/// <remarks>
/// <para>Runs in the input step. The ring (<see cref="RingVisible"/>) hides as soon as the pointer moves or presses, and
/// comes back at the first key; that key only shows where the focus is, except a page turn, and a press that lands on
/// the screen's main button, which act at once. While the ring shows, the focus goes to a button that <see cref="Button.TakesFocusFirst"/> as it appears (a
/// panel opening), and, when the focused control goes away, to the screen's first such button or else its first control.</para>
/// <para>Reading order: rows from the top, a control joining the row of the one above it when its middle lies within
/// that one's height; left to right within a row.</para>
/// </remarks>
public sealed class FocusNavigator : EngineSystem
{
    const GameButtons Arrows = GameButtons.Left | GameButtons.Right | GameButtons.Up | GameButtons.Down;
    const GameButtons Forward = GameButtons.Next | GameButtons.Down | GameButtons.Right;
    const GameButtons Back = GameButtons.Previous | GameButtons.Up | GameButtons.Left;
    const GameButtons Acting = GameButtons.Submit | GameButtons.PageLeft | GameButtons.PageRight;

    readonly List<Target> targets = new();
    readonly List<SceneObject> seen = new();
    readonly List<Button> buttons = new();
    readonly List<UiElement> scratch = new();
    bool watching;
    Vec2 lastPointer;

    /// <summary>Whether the arrows move the focus; the game turns this off while they steer.</summary>
    public bool ArrowsMoveFocus { get; set; } = true;

    /// <summary>The focused control's object: a button's, or a move handler's.</summary>
    public SceneObject? Focused { get; private set; }

    /// <summary>The focused control's rectangle on screen, as it lies now (a pulsing button grows and shrinks).</summary>
    public Rect FocusedRect => Focused switch
    {
        null => default,
        { } o when o.GetComponent<Button>() is { } button => FaceOf(button),
        { } o => o.GetComponent<RectTransform>()?.ScreenRect ?? default,
    };

    /// <summary>The focus ring is to be drawn: the keyboard or gamepad leads, not the pointer.</summary>
    public bool RingVisible { get; private set; }

    /// <summary>The controls the focus moves between, in reading order, as of this frame's input step.</summary>
    public IEnumerable<SceneObject> Order => targets.Select(t => t.Object);

    readonly record struct Target(SceneObject Object, Rect Rect, Button? Button, IMoveHandler? Mover);

    protected internal override void OnInput()
    {
        var input = Engine.Input;
        if (input.RawPointerPressedThisFrame || input.RawPointerPosition != lastPointer) RingVisible = false;
        lastPointer = input.RawPointerPosition;
        if (Focused is { Destroyed: true }) Focused = null;

        var moves = Forward | Back;
        if (!ArrowsMoveFocus) moves &= ~Arrows;
        var pressed = input.ButtonsPressed & (moves | Acting);
        if (!RingVisible && pressed == GameButtons.None)
        {
            watching = false;
            return;
        }
        Collect();
        Follow();
        watching = true;
        if (pressed == GameButtons.None) return;
        bool shown = RingVisible;
        RingVisible = true;
        if (shown) Act(pressed, moves);
        else if (IndexOf(Focused) is var i && i >= 0 && targets[i].Button is { TakesFocusFirst: true })
            Act(pressed & Acting, moves);
        else Act(pressed & ~GameButtons.Submit & Acting, moves);
    }

    void Collect()
    {
        ReachableButtons.Collect(Engine, buttons, scratch);
        targets.Clear();
        foreach (var button in buttons)
            targets.Add(new Target(button.SceneObject, FaceOf(button), button, null));
        AddMovers();
        targets.Sort(ReadingOrder.Instance);
        SortRows();
    }

    static Rect FaceOf(Button button) =>
        button.TargetImage?.ScreenRect ?? button.SceneObject.GetComponent<RectTransform>()?.ScreenRect ?? default;

    /// <summary>Objects with a move handler that are shown and not covered at their middle.</summary>
    void AddMovers()
    {
        var ui = Engine.UiSystem;
        ui.Refresh();
        var list = ui.DrawList;
        int first = targets.Count;
        for (int i = 0; i < list.Count; i++)
        {
            var o = list[i].SceneObject;
            var mover = MoverOn(o);
            if (mover is null || o.GetComponent<RectTransform>() is not { } rect) continue;
            bool known = false;
            for (int k = first; k < targets.Count; k++) known |= targets[k].Object == o;
            if (!known) targets.Add(new Target(o, rect.ScreenRect, null, mover));
        }
        var events = Engine.EventSystem;
        var screen = Engine.Screen;
        int kept = first;
        for (int i = first; i < targets.Count; i++)
        {
            var r = targets[i].Rect;
            var middle = new Vec2(r.x + r.width / 2, r.y + r.height / 2);
            if (middle.x < 0 || middle.y < 0 || middle.x >= screen.Width || middle.y >= screen.Height) continue;
            events.RaycastAll(middle, scratch);
            if (scratch.Count > 0 && IsWithin(scratch[0].SceneObject, targets[i].Object)) targets[kept++] = targets[i];
        }
        targets.RemoveRange(kept, targets.Count - kept);
    }

    static IMoveHandler? MoverOn(SceneObject o)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IMoveHandler mover && components[i].IsActiveAndEnabled) return mover;
        return null;
    }

    static bool IsWithin(SceneObject o, SceneObject ancestor)
    {
        for (var x = o; x is not null; x = x.Parent)
            if (x == ancestor) return true;
        return false;
    }

    /// <summary>After the sort by top edge, each run of controls whose middles lie within the first one's height is one row, sorted left to right.</summary>
    void SortRows()
    {
        for (int start = 0; start < targets.Count;)
        {
            var lead = targets[start].Rect;
            int end = start + 1;
            while (end < targets.Count && targets[end].Rect.y + targets[end].Rect.height / 2 >= lead.y) end++;
            targets.Sort(start, end - start, LeftToRight.Instance);
            start = end;
        }
    }

    /// <summary>Keeps the focus on a control of this screen: a newly shown first button takes it, a vanished focus is replaced.</summary>
    void Follow()
    {
        int focused = IndexOf(Focused);
        int fresh = -1, firstMain = -1;
        for (int i = 0; i < targets.Count; i++)
        {
            if (targets[i].Button is not { TakesFocusFirst: true }) continue;
            if (firstMain < 0) firstMain = i;
            if (fresh < 0 && watching && !seen.Contains(targets[i].Object)) fresh = i;
        }
        int chosen = fresh >= 0 ? fresh : focused >= 0 ? focused : firstMain >= 0 ? firstMain : targets.Count > 0 ? 0 : -1;
        Focus(chosen);
        seen.Clear();
        for (int i = 0; i < targets.Count; i++) seen.Add(targets[i].Object);
    }

    void Act(GameButtons pressed, GameButtons moves)
    {
        int index = IndexOf(Focused);
        var mover = index >= 0 ? targets[index].Mover : null;
        if ((pressed & GameButtons.Submit) != 0 && index >= 0 && targets[index].Button is { IsInteractable: true } button)
            button.OnClick.Invoke();
        if ((pressed & (GameButtons.PageLeft | GameButtons.PageRight)) != 0 && (mover ?? FirstMover()) is { } pages)
            Move(pages, (pressed & GameButtons.PageRight) != 0 ? 1 : -1);
        if (mover is not null && (pressed & (GameButtons.Left | GameButtons.Right) & moves) != 0)
        {
            Move(mover, (pressed & GameButtons.Right) != 0 ? 1 : -1);
            pressed &= ~(GameButtons.Left | GameButtons.Right);
        }
        if (targets.Count == 0) return;
        if ((pressed & moves & Forward) != 0) Focus((index + 1) % targets.Count);
        else if ((pressed & moves & Back) != 0) Focus(index <= 0 ? targets.Count - 1 : index - 1);
    }

    void Move(IMoveHandler mover, int direction) =>
        Engine.Faults.Call(mover, direction, static (m, d) => m.OnMove(d), nameof(IMoveHandler.OnMove));

    IMoveHandler? FirstMover()
    {
        for (int i = 0; i < targets.Count; i++)
            if (targets[i].Mover is { } mover) return mover;
        return null;
    }

    void Focus(int index) => Focused = index >= 0 ? targets[index].Object : null;

    int IndexOf(SceneObject? o)
    {
        if (o is null) return -1;
        for (int i = 0; i < targets.Count; i++)
            if (targets[i].Object == o) return i;
        return -1;
    }

    sealed class ReadingOrder : IComparer<Target>
    {
        public static readonly ReadingOrder Instance = new();
        public int Compare(Target a, Target b) => (b.Rect.y + b.Rect.height).CompareTo(a.Rect.y + a.Rect.height);
    }

    sealed class LeftToRight : IComparer<Target>
    {
        public static readonly LeftToRight Instance = new();
        public int Compare(Target a, Target b) => a.Rect.x.CompareTo(b.Rect.x);
    }
}
