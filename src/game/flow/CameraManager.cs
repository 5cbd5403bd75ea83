using Quillop.Platform;

namespace Quillop;

/// <summary>Fits the camera rig to tall screens and publishes its rest position to the game controller.</summary>
/// <remarks>
/// The fit is applied again whenever the window changes size: the rig moves by the difference between the two fits,
/// so a camera that has travelled down the road, or dipped into a cave, keeps its place relative to the runner.
/// </remarks>
public sealed class CameraManager : Behaviour
{
    Vec3 configuredPosition;
    float fit = 1;
    int fittedScreen;

    protected override void OnCreate()
    {
        configuredPosition = Transform.LocalPosition;
        fit = FitFor(Screen.Width, Screen.Height);
        fittedScreen = Screen.Version;
        Transform.LocalPosition = configuredPosition * fit;
    }

    protected override void OnStart()
    {
        GameController.instance.camStartPos = new Vec3(0, Transform.LocalPosition.y - 0.5f, Transform.Position.z);
    }

    protected override void OnFrame()
    {
        if (Screen.Version == fittedScreen) return;
        fittedScreen = Screen.Version;
        float refit = FitFor(Screen.Width, Screen.Height);
        if (refit == fit) return;
        Vec3 shift = configuredPosition * (refit - fit);
        fit = refit;
        Transform.LocalPosition += shift;
        GameController.instance.camStartPos += new Vec3(0, shift.y, shift.z);
    }

    /// <summary>
    /// Screens at least as tall as 10:6 move the rig out by the ratio of their height to that of a 720 × 1280 screen
    /// of the same width; wider ones leave it.
    /// </summary>
    internal static float FitFor(int width, int height)
    {
        float aspect = (float)width / height;
        return MathF.Floor(aspect * 10f) / 10f <= 0.5f ? 720f / width * height / 1280f : 1f;
    }
}
