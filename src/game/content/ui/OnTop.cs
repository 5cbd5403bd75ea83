using Quillop.Platform;

namespace Quillop;

/// <summary>Moves its object above its siblings each time it is shown, so an overlay covers panels built after it.</summary>
public sealed class OnTop : Behaviour
{
    protected override void OnEnable() => SceneObject.SetAsLastSibling();
}
