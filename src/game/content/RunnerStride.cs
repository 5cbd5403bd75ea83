using Quillop.Platform;

namespace Quillop;

/// <summary>Swings the runner's arms and legs while it runs and lets them settle when it stands.</summary>
public sealed class RunnerStride : Behaviour
{
    const float StepsPerUnit = 1.6f;
    const float Swing = 38f;

    /// <summary>Pivots: left leg, right leg, left arm, right arm.</summary>
    public SceneObject[] limbs = Array.Empty<SceneObject>();

    PlayerMove runner = null!;
    float phase;
    float amount;

    protected override void OnCreate() => runner = SceneObject.GetComponent<PlayerMove>()!;

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        bool running = runner.isfrontMove && runner.forwardSpeed > 0;
        amount = Math.Clamp(amount + (running ? dt : -dt) * 5f, 0f, 1f);
        if (amount == 0f && phase == 0f) return;
        phase += dt * runner.forwardSpeed * StepsPerUnit * MathF.PI;
        if (amount == 0f) phase = 0f;
        float a = MathF.Sin(phase) * Swing * amount;
        limbs[0].Transform.LocalRotation = Quat.Euler(a, 0, 0);
        limbs[1].Transform.LocalRotation = Quat.Euler(-a, 0, 0);
        limbs[2].Transform.LocalRotation = Quat.Euler(-a * 0.8f, 0, 0);
        limbs[3].Transform.LocalRotation = Quat.Euler(a * 0.8f, 0, 0);
    }
}
