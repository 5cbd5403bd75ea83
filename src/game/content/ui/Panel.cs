using Quillop.Platform;

namespace Quillop;

/// <summary>A panel made by <see cref="UiKit.Panel"/>: its root (what is shown and hidden), its card, and the animator that plays its entrance.</summary>
public sealed record Panel(SceneObject Root, SceneObject Card, Animator Animator);
