using Quillop.Platform;

namespace Quillop;

/// <summary>What <see cref="ShopUi.Build"/> made: the panel the menu shows and hides, its close button, and the shop behaviour.</summary>
public sealed record ShopPanel(SceneObject Root, Button Close, PlayerSelection Selection);
