namespace Quillop.Platform;

/// <summary>Moves its content with drags along the allowed axes and lets it glide on afterwards, slowing down.</summary>
/// <remarks>
/// <para>The content is a rect transform below the viewport (this object's own rectangle unless <see cref="Viewport"/>
/// is set); the viewport clips what is below it. Positions and <see cref="Velocity"/> are the content's anchored
/// position and its rate of change, in canvas units.</para>
/// <para>It is one of the drag handlers on its object: a behaviour on the same object implementing the drag handler
/// interfaces gets the same events, after this one if it was added after it, and sees the content already moved.</para>
/// <para>Inertia runs in the late-frame moment on unscaled time: speed is multiplied by <see cref="DecelerationRate"/>
/// every second and stops below one unit per second.</para>
/// </remarks>
public sealed class ScrollView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    RectTransform? viewport;
    Vec2 pointerStart, contentStart, previousPosition;
    float decelerationRate = 0.135f;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; this object's rectangle when not set.</summary>
    public RectTransform? Viewport
    {
        get => viewport ?? SceneObject.GetComponent<RectTransform>();
        set
        {
            viewport = value;
            if (value is not null && Created) value.ClipChildren = true;
        }
    }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovement MovementType { get; set; } = ScrollMovement.Clamped;
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of gliding (0..1).</summary>
    public float DecelerationRate { get => decelerationRate; set => decelerationRate = Math.Clamp(value, 0f, 1f); }

    /// <summary>Canvas units per second; setting it starts or stops a glide.</summary>
    public Vec2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    public void StopMovement() => Velocity = Vec2.zero;

    /// <summary>Where the content is, in canvas units of its parent.</summary>
    public Vec2 ContentPosition
    {
        get => Content?.AnchoredPosition ?? Vec2.zero;
        set => MoveContent(value);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        pointerStart = PointerInContentSpace(pointer.Position);
        contentStart = Content.AnchoredPosition;
        IsDragging = true;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Content is null || !IsDragging || !IsActiveAndEnabled) return;
        Vec2 moved = PointerInContentSpace(pointer.Position) - pointerStart;
        Vec2 target = contentStart + moved;
        if (!Horizontal) target.x = Content.AnchoredPosition.x;
        if (!Vertical) target.y = Content.AnchoredPosition.y;
        MoveContent(target);
    }

    public void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    protected internal override void OnEnable()
    {
        if (Viewport is { } v) v.ClipChildren = true;
        previousPosition = ContentPosition;
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vec2.zero;
    }

    protected internal override void OnLateFrame()
    {
        if (Content is null) return;
        float dt = Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        Vec2 position = Content.AnchoredPosition;
        if (!IsDragging && (Velocity.x != 0 || Velocity.y != 0))
        {
            Vec2 v = Velocity;
            if (Inertia)
            {
                float keep = MathF.Pow(decelerationRate, dt);
                v = new Vec2(Glide(v.x * keep, Horizontal), Glide(v.y * keep, Vertical));
            }
            else v = Vec2.zero;
            Vec2 wanted = position + v * dt;
            Vec2 landed = MoveContent(wanted);
            if (landed.x != wanted.x) v.x = 0;
            if (landed.y != wanted.y) v.y = 0;
            Velocity = v;
            position = landed;
        }
        else if (IsDragging && Inertia)
        {
            Vec2 measured = (position - previousPosition) / dt;
            Velocity = Vec2.Lerp(Velocity, measured, dt * 10);
        }
        else if (IsDragging) Velocity = Vec2.zero;
        previousPosition = position;
    }

    static float Glide(float speed, bool axisAllowed) => axisAllowed && MathF.Abs(speed) >= 1f ? speed : 0f;

    Vec2 PointerInContentSpace(Vec2 screenPoint) => Content!.ParentRect is { } parent
        ? parent.ScreenToLocal(screenPoint)
        : screenPoint;

    /// <summary>Puts the content at <paramref name="position"/>, pulled back inside the movement limits; returns where it ended.</summary>
    Vec2 MoveContent(Vec2 position)
    {
        if (Content is null) return position;
        Content.AnchoredPosition = position;
        if (MovementType != ScrollMovement.Clamped || Viewport is not { } view || view == Content) return position;
        Rect content = Content.ScreenRect, area = view.ScreenRect;
        Vec2 scale = Content.ParentRect?.ScreenScale ?? Vec2.one;
        Vec2 fix = new(
            Horizontal ? Correction(content.xMin, content.xMax, area.xMin, area.xMax) : 0,
            Vertical ? Correction(content.yMin, content.yMax, area.yMin, area.yMax) : 0);
        if (fix.x == 0 && fix.y == 0) return position;
        position += new Vec2(scale.x == 0 ? 0 : fix.x / scale.x, scale.y == 0 ? 0 : fix.y / scale.y);
        Content.AnchoredPosition = position;
        return position;
    }

    /// <summary>Screen pixels to move a span [lo, hi] so it covers [viewLo, viewHi], or stays inside it when shorter.</summary>
    static float Correction(float lo, float hi, float viewLo, float viewHi)
    {
        const float slack = 0.01f;
        if (hi - lo >= viewHi - viewLo)
        {
            if (lo > viewLo + slack) return viewLo - lo;
            if (hi < viewHi - slack) return viewHi - hi;
        }
        else
        {
            if (lo < viewLo - slack) return viewLo - lo;
            if (hi > viewHi + slack) return viewHi - hi;
        }
        return 0;
    }
}
