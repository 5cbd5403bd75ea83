using Quillop.Platform;

namespace Quillop;

/// <summary>Fits the camera rig to tall screens and publishes its rest position to the game controller.</summary>
public sealed class CameraManager : Behaviour
{
    protected override void OnCreate()
    {
        float aspect = (float)Screen.Width / Screen.Height;
        if (MathF.Floor(aspect * 10f) / 10f <= 0.5f)
            Transform.LocalPosition *= 720f / Screen.Width * Screen.Height / 1280f;
    }

    protected override void OnStart()
    {
        GameController.instance.camStartPos = new Vec3(0, Transform.LocalPosition.y - 0.5f, Transform.Position.z);
    }
}
