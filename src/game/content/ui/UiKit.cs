using Quillop.Platform;

namespace Quillop;

/// <summary>Short ways to put the game's rectangles, pictures, labels, buttons, cards and panels on the canvas.</summary>
/// <remarks>Pictures and labels made here are not raycast targets, so they never block steering; only buttons and
/// panel backdrops are.</remarks>
public sealed class UiKit
{
    public static readonly Vec2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1), Bottom = new(0.5f, 0);
    public static readonly Vec2 TopLeft = new(0, 1), TopRight = new(1, 1), Left = new(0, 0.5f), Right = new(1, 0.5f);

    public UiKit(Engine engine) { Engine = engine; }

    public Engine Engine { get; }

    /// <summary>A rectangle with its anchors and pivot at one point of the parent (the pivot there too unless given).</summary>
    public RectTransform Box(string name, SceneObject parent, Vec2 anchor, Vec2 size, Vec2 position = default, Vec2? pivot = null) =>
        Engine.Create(name, parent).AddComponent<RectTransform>(r => r.Place(anchor, size, position, pivot));

    /// <summary>A rectangle filling its parent.</summary>
    public SceneObject Fill(string name, SceneObject parent, float inset = 0) =>
        Engine.Create(name, parent).AddComponent<RectTransform>(r => r.Stretch(inset)).SceneObject;

    public Image Picture(string name, SceneObject parent, Sprite? sprite, Rgba color, Vec2 anchor, Vec2 size, Vec2 position = default, Vec2? pivot = null) =>
        Dress(Box(name, parent, anchor, size, position, pivot).SceneObject, sprite, color);

    /// <summary>A picture filling its parent.</summary>
    public Image FillPicture(string name, SceneObject parent, Sprite? sprite, Rgba color, float inset = 0) =>
        Dress(Fill(name, parent, inset), sprite, color);

    static Image Dress(SceneObject o, Sprite? sprite, Rgba color) => o.AddComponent<Image>(i =>
    {
        i.Sprite = sprite;
        i.Color = color;
        i.Type = sprite is { IsSliced: true } ? ImageType.Sliced : ImageType.Simple;
        i.PreserveAspect = sprite is { IsSliced: false };
        i.RaycastTarget = false;
    });

    public Text Label(string name, SceneObject parent, string value, float fontSize, Rgba color, Vec2 anchor, Vec2 size,
        Vec2 position = default, TextAlignment alignment = TextAlignment.MiddleCenter, float outline = 0, Vec2? pivot = null) =>
        Box(name, parent, anchor, size, position, pivot).SceneObject.AddComponent<Text>(t => Style(t, value, fontSize, color, alignment, outline));

    /// <summary>A label filling its parent.</summary>
    public Text FillLabel(string name, SceneObject parent, string value, float fontSize, Rgba color,
        TextAlignment alignment = TextAlignment.MiddleCenter, float outline = 0) =>
        Fill(name, parent).AddComponent<Text>(t => Style(t, value, fontSize, color, alignment, outline));

    static void Style(Text t, string value, float fontSize, Rgba color, TextAlignment alignment, float outline)
    {
        t.Value = value;
        t.FontSize = fontSize;
        t.Color = color;
        t.Alignment = alignment;
        t.Wrap = false;
        t.OutlineWidth = outline;
        if (outline > 0) t.OutlineColor = UiStyle.HudOutline;
        t.RaycastTarget = false;
    }

    static Image Shifted(Image image, Vec2 by)
    {
        image.RectTransform.AnchoredPosition = by;
        return image;
    }

    /// <summary>
    /// A button: a darker lip under a coloured face, the face being the one raycast target. The button sits on the
    /// holder (what scene fields hold); its tint shows on the face, and the whole holder fades while it cannot act.
    /// </summary>
    public Button Button(string name, SceneObject parent, Sprite face, Rgba color, Vec2 anchor, Vec2 size, Vec2 position, Action? onClick, Vec2? pivot = null)
    {
        var holder = Box(name, parent, anchor, size, position, pivot).SceneObject;
        Shifted(FillPicture("Shadow", holder, face, UiStyle.Shadow), new Vec2(0, -UiStyle.ButtonLip - 6));
        Shifted(FillPicture("Lip", holder, face, UiStyle.Lip(color)), new Vec2(0, -UiStyle.ButtonLip));
        var faceImage = FillPicture("Face", holder, face, color);
        faceImage.RaycastTarget = true;
        var button = holder.AddComponent<Button>(b =>
        {
            b.TargetImage = faceImage;
            b.Colors = ColorBlock.Default with { Disabled = DisabledLook.GreyTint };
        });
        var group = holder.AddComponent<CanvasGroup>();
        holder.AddComponent<DisabledLook>(d => { d.button = button; d.group = group; });
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>The face of a button made by <see cref="Button"/>: where its icon and caption go.</summary>
    public static SceneObject Face(Button button) => button.SceneObject.Find("Face")!;

    /// <summary>A pill button: a white caption with an optional icon before it and another after it, centred together.</summary>
    public Button PillButton(string name, SceneObject parent, string caption, Sprite? icon, Rgba color, Vec2 anchor, Vec2 size, Vec2 position,
        Action? onClick, float fontSize = UiStyle.ButtonCaption, Vec2? pivot = null, Sprite? trailingIcon = null)
    {
        const float gap = 14;
        var button = Button(name, parent, UiPictures.Pill, color, anchor, size, position, onClick, pivot);
        var face = Face(button);
        float iconSize = size.y * 0.52f;
        // Measured in the host's font, so the group sits in the middle of the pill as drawn.
        float captionWidth = Engine.UiSystem.TextMeasurer.Width(caption, 0, caption.Length, fontSize);
        float lead = icon is null ? 0 : iconSize + gap, trail = trailingIcon is null ? 0 : iconSize + gap;
        float x = -(lead + captionWidth + trail) / 2;
        if (icon is not null) Picture("Icon", face, icon, Rgba.white, Centre, new Vec2(iconSize, iconSize), new Vec2(x + iconSize / 2, 0));
        x += lead;
        var label = Label("Caption", face, caption, fontSize, Rgba.white, Centre, new Vec2(captionWidth + gap, size.y), new Vec2(x + captionWidth / 2, 2),
            outline: 2);
        label.OutlineColor = UiStyle.Lip(color);
        x += captionWidth + gap;
        if (trailingIcon is not null) Picture("Trailing Icon", face, trailingIcon, Rgba.white, Centre, new Vec2(iconSize, iconSize), new Vec2(x + iconSize / 2, 0));
        return button;
    }

    /// <summary>A round button with an icon, white unless given.</summary>
    public Button RoundButton(string name, SceneObject parent, Sprite icon, Rgba color, Vec2 anchor, float diameter, Vec2 position, Action? onClick,
        Rgba? iconColor = null, Vec2? pivot = null)
    {
        var button = Button(name, parent, UiPictures.Circle, color, anchor, new Vec2(diameter, diameter), position, onClick, pivot);
        Picture("Icon", Face(button), icon, iconColor ?? Rgba.white, Centre, new Vec2(diameter * 0.52f, diameter * 0.52f));
        return button;
    }

    /// <summary>A white rounded card over a soft shadow.</summary>
    public SceneObject Card(string name, SceneObject parent, Vec2 size, Vec2 position = default)
    {
        var card = Box(name, parent, Centre, size, position).SceneObject;
        var face = FillPicture("Face", card, UiPictures.ShadowedCard, UiStyle.Card).RectTransform;
        face.OffsetMin = UiPictures.ShadowBleedMin;
        face.OffsetMax = UiPictures.ShadowBleedMax;
        return card;
    }

    /// <summary>
    /// A hidden panel: a dimmed backdrop that takes every touch, and a card in the middle that slides up, scales in
    /// with a small overshoot and fades in each time the panel is shown.
    /// </summary>
    public Panel Panel(string name, SceneObject parent, Vec2 cardSize)
    {
        var root = Fill(name, parent);
        var group = root.AddComponent<CanvasGroup>();
        var backdrop = FillPicture("Backdrop", root, null, UiStyle.Backdrop);
        backdrop.RaycastTarget = true;
        var card = Card("Card", root, cardSize);
        var animator = UiMotion.Animator(root, UiMotion.Show);
        UiMotion.PanelIn(animator.State(UiMotion.Show), group, card);
        root.SetActive(false);
        return new Panel(root, card, animator);
    }
}
