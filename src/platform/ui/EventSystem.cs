namespace Quillop.Platform;

/// <summary>Turns the primary pointer into UI events: hits under a point, button presses and clicks, drags.</summary>
/// <remarks>
/// <para>Runs in the input step of the frame, after the input snapshot and before any behaviour: click listeners and
/// drag handlers are called there.</para>
/// <para>A press goes to the topmost raycast-target element under the pointer. The nearest enabled button at or above
/// it is pressed; a release over the same button while it is interactable is a click. The nearest object at or above
/// it with a drag handler is the drag target: once the pointer has moved <see cref="DragThreshold"/> pixels from the
/// press, every begin-drag handler on that object is called, then drag handlers on each move, then end-drag handlers
/// on release; a drag that begins cancels the pending click, as on a phone.</para>
/// </remarks>
public sealed class EventSystem : EngineSystem
{
    readonly List<UiElement> hits = new();
    readonly PointerEvent pointer = new();
    Button? pressed, hovered, selected;
    SceneObject? dragTarget;
    bool pointerDown, dragging;
    Vec2 lastPosition;

    /// <summary>Pixels the pointer must travel from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    public bool IsDragging => dragging;

    UiSystem Ui => Engine.UiSystem;

    /// <summary>
    /// Every raycast-target element whose rectangle (and clip area) contains <paramref name="screenPoint"/>, topmost
    /// first, into <paramref name="results"/>, which is cleared first. Inactive objects, disabled elements and elements
    /// under a canvas group that does not block raycasts are not hit.
    /// </summary>
    public void RaycastAll(Vec2 screenPoint, List<UiElement> results)
    {
        results.Clear();
        var ui = Ui;
        ui.Refresh();
        var list = ui.DrawList;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var e = list[i];
            if (e.RaycastTarget && e.GroupBlocksRaycasts && e.Hits(screenPoint)) results.Add(e);
        }
    }

    protected internal override void OnInput()
    {
        ForgetDestroyed();
        var input = Engine.Input;
        Vec2 position = input.PointerPosition;
        RaycastAll(position, hits);
        var top = hits.Count > 0 ? hits[0].SceneObject : null;
        var under = top is null ? null : NearestButton(top);
        SetHovered(under);

        if (input.PointerPressedThisFrame) Press(position, top, under);
        else if (pointerDown && input.PointerHeld) Move(position, under);

        if (pointerDown && input.PointerReleasedThisFrame) Release(position, under);
    }

    /// <summary>
    /// Drops the pressed, hovered and selected buttons and the drag target once they are destroyed (a scene reload, a
    /// panel taken down): held on to, any one of them would keep its whole destroyed scene from being collected.
    /// </summary>
    void ForgetDestroyed()
    {
        if (pressed is { Destroyed: true }) pressed = null;
        if (hovered is { Destroyed: true }) hovered = null;
        if (selected is { Destroyed: true }) selected = null;
        if (dragTarget is { Destroyed: true }) dragTarget = null;
    }

    void Press(Vec2 position, SceneObject? top, Button? under)
    {
        pointerDown = true;
        dragging = false;
        lastPosition = position;
        pointer.PressPosition = position;
        pressed = under;
        if (pressed is not null) pressed.PointerDown = true;
        Select(under is { IsInteractable: true } ? under : null);
        dragTarget = top is null ? null : NearestDragTarget(top);
        if (dragTarget is not null)
        {
            var components = dragTarget.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is ScrollView { IsActiveAndEnabled: true } scroll) scroll.StopMovement();
        }
    }

    void Move(Vec2 position, Button? under)
    {
        Vec2 delta = position - lastPosition;
        lastPosition = position;
        if (pressed is not null) pressed.PointerDown = under == pressed;
        if (dragTarget is null || !dragTarget.ActiveInHierarchy) return;
        if (!dragging)
        {
            Vec2 travelled = position - pointer.PressPosition;
            if (travelled.sqrMagnitude < DragThreshold * DragThreshold) return;
            dragging = true;
            CancelPress();
            Deliver(position, delta, DragPhase.Begin);
        }
        if (delta.x != 0 || delta.y != 0) Deliver(position, delta, DragPhase.Move);
    }

    void Release(Vec2 position, Button? under)
    {
        if (dragging)
        {
            Vec2 delta = position - lastPosition;
            if (delta.x != 0 || delta.y != 0) Deliver(position, delta, DragPhase.Move);
            Deliver(position, delta, DragPhase.End);
        }
        var button = pressed;
        CancelPress();
        pointerDown = dragging = false;
        dragTarget = null;
        if (button is not null && button == under && button.IsInteractable) button.OnClick.Invoke();
    }

    void CancelPress()
    {
        if (pressed is not null) pressed.PointerDown = false;
        pressed = null;
    }

    enum DragPhase { Begin, Move, End }

    void Deliver(Vec2 position, Vec2 delta, DragPhase phase)
    {
        var target = dragTarget;
        if (target is null || target.Destroyed) return;
        pointer.Position = position;
        pointer.Delta = delta;
        var components = target.Components;
        var faults = Engine.Faults;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (phase)
            {
                case DragPhase.Begin when c is IBeginDragHandler h:
                    faults.Call(h, pointer, static (h, p) => h.OnBeginDrag(p), nameof(IBeginDragHandler.OnBeginDrag));
                    break;
                case DragPhase.Move when c is IDragHandler h:
                    faults.Call(h, pointer, static (h, p) => h.OnDrag(p), nameof(IDragHandler.OnDrag));
                    break;
                case DragPhase.End when c is IEndDragHandler h:
                    faults.Call(h, pointer, static (h, p) => h.OnEndDrag(p), nameof(IEndDragHandler.OnEndDrag));
                    break;
            }
        }
    }

    void SetHovered(Button? button)
    {
        if (hovered == button) return;
        if (hovered is not null) hovered.PointerInside = false;
        hovered = button;
        if (button is not null) button.PointerInside = true;
    }

    void Select(Button? button)
    {
        if (selected == button) return;
        if (selected is not null) selected.IsSelected = false;
        selected = button;
        if (button is not null) button.IsSelected = true;
    }

    static Button? NearestButton(SceneObject o)
    {
        for (var x = o; x is not null; x = x.Parent)
            if (x.GetComponent<Button>() is { IsActiveAndEnabled: true } b) return b;
        return null;
    }

    static SceneObject? NearestDragTarget(SceneObject o)
    {
        for (var x = o; x is not null; x = x.Parent)
        {
            var components = x.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IBeginDragHandler or IDragHandler or IEndDragHandler && components[i].IsActiveAndEnabled) return x;
        }
        return null;
    }
}
