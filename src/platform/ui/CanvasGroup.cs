namespace Quillop.Platform;

/// <summary>Fades, locks or lets clicks through a whole UI subtree at once (a panel fading in, a HUD decoration).</summary>
/// <remarks>Groups nest: alphas multiply, and any group that is not interactable or does not block raycasts applies to everything below it.</remarks>
public sealed class CanvasGroup : Component
{
    float alpha = 1f;

    /// <summary>Multiplies the alpha of every element below; kept within 0..1.</summary>
    public float Alpha { get => alpha; set => alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f; }

    /// <summary>Buttons below react to the pointer only while this is set.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Elements below are hit by raycasts only while this is set.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
