using Quillop.Platform;
using static Quillop.UiKit;

namespace Quillop;

/// <summary>
/// The overlays around adverts: a dim layer that takes every touch while a video or interstitial is up, and on the
/// video layer the card saying that no video could be had.
/// </summary>
public static class AdvertOverlayUi
{
    public const string NoVideoMessage = "No video available right now. Try again in a moment.";

    public static void Build(UiKit kit, SceneObject canvas, GameController game)
    {
        game.noAddInter = Blocker(kit, canvas, "Interstitial Overlay");

        var video = Blocker(kit, canvas, "Video Overlay");
        game.noAddPanel = video;
        var message = kit.Fill("No Video Message", video);
        var group = message.AddComponent<CanvasGroup>();
        var card = kit.Card("Card", message, new Vec2(560, 320));
        kit.Picture("Video", card, UiPictures.VideoCamera, UiStyle.Purple, Top, new Vec2(88, 88), new Vec2(0, -30));
        var text = kit.Label("Text", card, NoVideoMessage, UiStyle.Body, UiStyle.Ink, Top, new Vec2(480, 150), new Vec2(0, -134));
        text.Wrap = true;
        UiMotion.PanelIn(UiMotion.Animator(message, UiMotion.Show).State(UiMotion.Show), group, card);
        message.SetActive(false);
        game.noAddText = message;
    }

    static SceneObject Blocker(UiKit kit, SceneObject canvas, string name)
    {
        var layer = kit.FillPicture(name, canvas, null, UiStyle.Backdrop);
        layer.RaycastTarget = true;
        // Panels added to the canvas later (chest room, shop, quit) must not cover an advert's overlay.
        layer.SceneObject.AddComponent<OnTop>();
        layer.SceneObject.SetActive(false);
        return layer.SceneObject;
    }
}
