using Quillop.Platform;

namespace Quillop.Tests.Game;

/// <summary>
/// Plain objects in place of the chest room's UI, which the runner indexes from its start on: the room, its four
/// holders with their children, its buttons, and the HUD's key pickup marks.
/// </summary>
/// <remarks>The room's keys stand ready, as they do while the room is shut, which keeps the runner's watch of it idle.</remarks>
static class ChestRoomStandIns
{
    public static void Fill(Engine engine, SceneObject parent, PlayerMove runner)
    {
        SceneObject Make(string name, SceneObject under, bool active = true)
        {
            var o = engine.Create(name, under);
            o.SetActive(active);
            return o;
        }

        SceneObject Holder(string name, int children, bool active)
        {
            var holder = Make(name, parent);
            for (int i = 0; i < children; i++) Make(name + i, holder, active);
            return holder;
        }

        runner.cestroom = Make("ChestRoom", parent, active: false);
        runner.giftbuttonHolder = Holder("Gifts", 9, active: true);
        runner.showdiamondHolder = Holder("Shown", 9, active: false);
        runner.keyshowholder = Holder("RoomKeys", 3, active: true);
        runner.charactershowholder = Holder("Characters", 9, active: false);
        runner.buykeybutton = Make("BuyKeys", parent);
        runner.notcollectbt = Make("NoThanks", parent);
        runner.Taptocontinuebtn = Make("TapToContinue", parent);
        runner.keyanim = new[] { Make("KeyAnim0", parent, false), Make("KeyAnim1", parent, false), Make("KeyAnim2", parent, false) };
    }
}
