using Quillop.Platform;

namespace Quillop;

/// <summary>Makes a world label punch (swell and settle) whenever its text changes, so a new count catches the eye.</summary>
public sealed class LabelPunch : Behaviour
{
    const float Duration = 0.3f;
    const float Swell = 0.45f;

    TextLabel label = null!;
    string shown = "";
    Vec3 rest;
    float left;

    protected override void OnCreate()
    {
        label = SceneObject.GetComponent<TextLabel>()!;
        shown = label.Text;
        rest = Transform.LocalScale;
    }

    protected override void OnFrame()
    {
        if (!ReferenceEquals(label.Text, shown))
        {
            shown = label.Text;
            left = Duration;
        }
        if (left <= 0) return;
        left = MathF.Max(0, left - Time.DeltaTime);
        float t = 1 - left / Duration;
        // Up fast, down with a small bounce.
        float k = 1 + Swell * MathF.Sin(MathF.PI * MathF.Min(1, t * 1.6f)) * (1 - t);
        Transform.LocalScale = rest * k;
    }
}
