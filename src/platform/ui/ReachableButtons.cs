namespace Quillop.Platform;

/// <summary>The buttons a player could press now: shown, interactable, on screen and not covered at their middle.</summary>
/// <remarks>Drives random input towards controls and tells a stuck screen (nothing to press) from a live one.</remarks>
public static class ReachableButtons
{
    /// <summary>Fills <paramref name="results"/> (cleared first) in draw order; <paramref name="scratch"/> holds raycast hits.</summary>
    public static void Collect(Engine engine, List<Button> results, List<UiElement> scratch)
    {
        results.Clear();
        var events = engine.GetSystem<EventSystem>();
        var list = engine.GetSystem<UiSystem>().DrawList;
        var screen = engine.Screen;
        for (int i = 0; i < list.Count; i++)
        {
            var element = list[i];
            var button = element.SceneObject.GetComponent<Button>();
            if (button is null || results.Contains(button) || !button.IsInteractable || button.TargetImage != element) continue;
            var rect = element.ScreenRect;
            var middle = new Vec2(rect.x + rect.width / 2, rect.y + rect.height / 2);
            if (middle.x < 0 || middle.y < 0 || middle.x >= screen.Width || middle.y >= screen.Height) continue;
            events.RaycastAll(middle, scratch);
            if (scratch.Count > 0 && NearestButton(scratch[0].SceneObject) == button) results.Add(button);
        }
    }

    static Button? NearestButton(SceneObject o)
    {
        for (var x = o; x is not null; x = x.Parent)
            if (x.GetComponent<Button>() is { IsActiveAndEnabled: true } b) return b;
        return null;
    }
}
