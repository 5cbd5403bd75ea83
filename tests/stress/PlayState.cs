/*
 * Builds the failure text from the static controller and runner instances plus the engine's time
 * and store, then walks the canvas tree recursively into the same builder.
 */
using System.Text;
using Quillop.Platform;

namespace Quillop.Tests.Stress;

/// <summary>A one-paragraph picture of the game for a failure report: the controller's flags, the runner and what the canvas shows.</summary>
static class PlayState
{
    public static string Describe(Engine engine)
    {
        var text = new StringBuilder();
        var g = GameController.instance;
        var r = PlayerMove.instance;
        text.Append($"playable={g.isPlayable} gameOver={g.isGameOver} levelFinish={g.isLevelFinish} paused={g.isPaues} saveMe={g.isSaveMeProcess} ");
        text.Append($"timeScale={engine.Time.TimeScale} runner z={r.Transform.Position.z:0.0} moving={r.isfrontMove} speed={r.forwardSpeed} ");
        text.Append($"level={engine.Prefs.GetInt("CurrentLevel")} coins={engine.Prefs.GetInt("Coins")}\nshown: ");
        Shown(g.canvas1.SceneObject, text, 0);
        return text.ToString();
    }

    static void Shown(SceneObject o, StringBuilder text, int depth)
    {
        // An inactive object drops its whole subtree, and depth 2 is the last one listed: the
        // canvas's children and grandchildren, nothing deeper.
        if (!o.ActiveSelf || depth > 2) return;
        // The canvas itself, at depth 0, is walked but not named.
        if (depth > 0) text.Append(o.Name).Append(o.GetComponent<Button>() is { } b ? (b.IsInteractable ? "[button]" : "[button off]") : "").Append(' ');
        foreach (var child in o.Children) Shown(child, text, depth + 1);
    }
}
