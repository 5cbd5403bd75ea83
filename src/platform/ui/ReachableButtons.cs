namespace Quillop.Platform;

/// <summary>The buttons a player could press now: shown, interactable, on screen and not covered at their middle.</summary>
/// <remarks>Drives random input towards controls and tells a stuck screen (nothing to press) from a live one.</remarks>
public static class ReachableButtons
{
    /// <summary>Fills <paramref name="results"/> (cleared first) in draw order; <paramref name="scratch"/> holds raycast hits.</summary>
    public static void Collect(Engine engine, List<Button> results, List<UiElement> scratch)
    {
        results.Clear();
        var ui = engine.UiSystem;
        ui.Refresh();
        var list = ui.DrawList;
        for (int i = 0; i < list.Count; i++)
        {
            // A button's face may be a child of the object that holds the button.
            var button = NearestButton(list[i].SceneObject);
            if (button is not null && button.IsInteractable && (button.TargetImage ?? list[i]) == list[i] && !results.Contains(button))
                results.Add(button);
        }
        // Raycasting rebuilds the draw list, so the candidates are gathered first and tested after.
        var events = engine.EventSystem;
        var screen = engine.Screen;
        int kept = 0;
        for (int i = 0; i < results.Count; i++)
        {
            var middle = Middle(results[i]);
            if (middle.x < 0 || middle.y < 0 || middle.x >= screen.Width || middle.y >= screen.Height) continue;
            events.RaycastAll(middle, scratch);
            if (scratch.Count > 0 && NearestButton(scratch[0].SceneObject) == results[i]) results[kept++] = results[i];
        }
        results.RemoveRange(kept, results.Count - kept);
    }

    /// <summary>The middle of the button's face, where a finger would press it.</summary>
    public static Vec2 Middle(Button button)
    {
        var rect = button.TargetImage?.ScreenRect ?? button.SceneObject.GetComponent<RectTransform>()?.ScreenRect ?? default;
        return new Vec2(rect.x + rect.width / 2, rect.y + rect.height / 2);
    }

    /// <summary>The button a drawn part belongs to, its own or its nearest holder's, when that one is shown and enabled.</summary>
    public static Button? NearestButton(SceneObject o)
    {
        for (var x = o; x is not null; x = x.Parent)
            if (x.GetComponent<Button>() is { IsActiveAndEnabled: true } b) return b;
        return null;
    }
}
