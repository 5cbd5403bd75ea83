using Quillop.Platform;

namespace Quillop;

/// <summary>The one banner service of the run; survives scene reloads.</summary>
public sealed partial class BannerAddView : Behaviour
{
    public static BannerAddView instance = null!;

    protected override void OnCreate()
    {
        instance = this;
        Engine.KeepOnLoad(SceneObject);
    }
}
