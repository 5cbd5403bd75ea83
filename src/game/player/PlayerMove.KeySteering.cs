using Quillop.Platform;

namespace Quillop;

/// <summary>Steering from held keys, the d-pad or the stick, fed through the same rule as a drag.</summary>
public sealed partial class PlayerMove
{
    /// <summary>
    /// A full deflection drags this share of the display's width a second: at the usual gain the runner then crosses
    /// the road in about 0.6 s, as a deliberate swipe does, well under the speed cap.
    /// </summary>
    internal const float KeyDragShare = 0.7f;

    /// <summary>A steady drag in proportion to the steering input; there is no pointer, so no UI lies under it.</summary>
    void SteerByKeys(float dt)
    {
        float drag = Input.Steering * KeyDragShare * Screen.NativeWidth * dt;
        if (drag == 0) return;
        deltaPos = new Vec2(drag, 0);
        Steer(dt);
    }

    /// <summary>While the runner can be steered in play, the arrows steer it rather than move the UI's focus.</summary>
    protected override void OnFrame()
    {
        var game = GameController.instance;
        bool steering = isSwapMove && thrust != 0 && Time.TimeScale > 0 && game.isPlayable && !game.isGameOver && !game.isLevelFinish;
        Engine.FocusNavigator.ArrowsMoveFocus = !steering;
    }
}
