using System.Globalization;
using Quillop.Platform;

namespace Quillop;

/// <summary>The runner: carried forward along the road, steered sideways by drags, carrying the camera.</summary>
/// <remarks>Contacts, the chest room and the skins live in the other parts of this class.</remarks>
public sealed partial class PlayerMove : Behaviour
{
    public static PlayerMove instance = null!;

    public float thrust = 4.2f;
    public float intiThrust;
    public float forwardSpeed = 4.3f;
    public float roadSize = 2;
    public RigidBody PRigid = null!;
    public bool isSwapMove;
    public bool isfrontMove;
    public SceneObject cameraTrans = null!;
    public Camera mainCamera = null!;
    /// <summary>When set, it steers instead of the player's pointer (the demo).</summary>
    public Autopilot? autopilot;

    public int keycount;
    public Text keycttext = null!;
    public SceneObject[] keyimg = Array.Empty<SceneObject>();

    float zPos;
    float intiSpeed;
    Vec2 lastMousePos;
    Vec2 deltaPos;
    int noCamera;
    internal bool isBallKick;
    float maxThrust = 10;
    Vec3 position;
    Vec3 position2, eulerAngles;
    Vec3 tempCameraPos;
    float num;
    float num2;
    float num3 = 1.8f;
    Vec2 tempA;
    Vec2 tempMouse;
    readonly List<UiElement> results = new();

    protected override void OnCreate()
    {
        instance = this;
        isSwapMove = true;
        isfrontMove = false;
        intiSpeed = forwardSpeed;
        PRigid = SceneObject.GetComponent<RigidBody>()!;
        anim = SceneObject.GetComponent<Animator>()!;
        cameraTrans = Engine.RenderWorld.MainCamera!.SceneObject;
        intiThrust = thrust;
        thrust = 0;
        rendomcount = Random.Range(1, 9);
    }

    protected override void OnStart()
    {
        maxThrust = 12;
        var prefs = GameServices.Prefs;
        // A key count outside 0 to 3 is read as absent: it would name a key that does not exist.
        if (prefs.HasKey("pluskey") && prefs.GetInt("pluskey") is >= 0 and <= 3) keycount = prefs.GetInt("pluskey");
        keycttext.Value = keycount.ToString(CultureInfo.InvariantCulture);
        // The level picks the key it shows from the indicator, and a frame can come before the first physics step:
        // read empty, it would offer key 1 again, and taking that would store 1 over the keys held.
        RefreshKeyIndicator();

        giftbutton = ChildrenOf(giftbuttonHolder, out TotalGiftbutton);
        showdiamond = ChildrenOf(showdiamondHolder, out Totaldiamodshow);
        keyshow = ChildrenOf(keyshowholder, out TotalKeyshow);
        charactershow = ChildrenOf(charactershowholder, out Totalseecharacter);

        if (prefs.HasKey("showchestct")) showchestcount = prefs.GetInt("showchestct");
        if (prefs.HasKey("stplayer")) PlayerSelect = prefs.GetInt("stplayer");
        if (prefs.HasKey("selectply")) Selectanimal = prefs.GetInt("selectply");
    }

    static SceneObject[] ChildrenOf(SceneObject holder, out int count)
    {
        count = holder.ChildCount;
        var children = new SceneObject[count];
        for (int i = 0; i < count; i++) children[i] = holder.GetChild(i);
        return children;
    }

    /// <summary>Puts the runner in motion and resets the camera's pitch and field of view.</summary>
    public void Play()
    {
        mainCamera.Transform.EulerAngles = new Vec3(23.856f, 0, 0);
        mainCamera.FieldOfView = 63;
        isSwapMove = true;
        isfrontMove = true;
        isBallKick = false;
        forwardSpeed = intiSpeed;
        thrust = intiThrust;
    }

    public void Stop()
    {
        forwardSpeed = 0;
        isSwapMove = false;
        isfrontMove = false;
        isBallKick = false;
    }

    protected override void OnPhysicsStep()
    {
        float dt = Time.DeltaTime;
        position = Transform.Position;
        if (autopilot is null) HandleTouch();
        else FollowAutopilot();
        if (deltaPos != Vec2.zero && isSwapMove && (autopilot is not null || !IsPointerOverUIObject())) Steer(dt);
        else if (isSwapMove) SteerByKeys(dt);
        if (isfrontMove)
        {
            // The body's z comes from the tracked distance, one step ahead of it, not from the body.
            zPos += dt * forwardSpeed;
            position.z = zPos + dt * forwardSpeed;
            cameraTrans.Transform.Translate(Vec3.forward * (dt * forwardSpeed));
            if (noCamera != 0) MoveCaveCamera();
        }
        PRigid.MovePosition(position);
        if (isBallKick) KickBalls();
        RefreshKeyIndicator();
        WatchChestRoom();
    }

    /// <summary>The step's sideways move from the drag in percent of the display width, capped; a move reaching the limit is dropped whole.</summary>
    void Steer(float dt)
    {
        float w = Screen.NativeWidth;
        num = MathF.Abs(thrust * (deltaPos.x * (100f / w)));
        if (num > maxThrust) num = maxThrust;
        num2 = num * dt;
        if (deltaPos.x < 0) num2 = -num2;
        // Once enlarged the band stays wide: the limit is never set back.
        if (Transform.LocalScale.x > 0.45f) num3 = roadSize;
        float c = position.x + num2;
        if (-num3 < c && c < num3) position.x = c;
    }

    /// <summary>The pointer's movement since the previous step; nothing on the first held step or while released.</summary>
    void HandleTouch() => TrackPointer(Input.PointerHeld, Input.PointerPosition);

    /// <summary>The autopilot's finger, moved for this step, as the player's would be: it touches no control.</summary>
    void FollowAutopilot()
    {
        autopilot!.Drive();
        TrackPointer(autopilot.PointerHeld, autopilot.PointerPosition);
    }

    void TrackPointer(bool held, Vec2 at)
    {
        deltaPos = Vec2.zero;
        if (!held)
        {
            lastMousePos = Vec2.zero;
            return;
        }
        tempA = InDisplayPixels(at);
        if (lastMousePos == Vec2.zero) lastMousePos = tempA;
        deltaPos = tempA - lastMousePos;
        lastMousePos = tempA;
    }

    /// <summary>
    /// The pointer in the display's native pixels, the unit the steering gain is measured against: a window narrower
    /// than the display then steers by the same share of its width as a phone's full screen does.
    /// </summary>
    Vec2 InDisplayPixels(Vec2 screenPoint) => screenPoint * ((float)Screen.NativeWidth / Screen.Width);

    bool IsPointerOverUIObject()
    {
        tempMouse = Input.PointerPosition;
        Engine.EventSystem.RaycastAll(tempMouse, results);
        return results.Count > 0;
    }

    /// <summary>The camera's dip into a cave (−1) or its rise after one (+1), a step at a time.</summary>
    void MoveCaveCamera()
    {
        var cam = cameraTrans.Transform;
        position2 = cam.Position;
        eulerAngles = cam.EulerAngles;
        if (noCamera < 0)
        {
            if (position2.y > 1.5f)
            {
                position2.y += noCamera / 5f;
                eulerAngles.x += noCamera / 5f;
                cam.Position = position2;
                cam.EulerAngles = eulerAngles;
            }
            else
            {
                noCamera = 0;
            }
            return;
        }
        var game = GameController.instance;
        if (position2.y < game.camStartPos.y + 0.5f)
        {
            position2.y += noCamera / 5f;
            cam.Position = position2;
            if (eulerAngles.x <= game.camStartRotate.x) eulerAngles.x += noCamera * 0.25f;
            cam.EulerAngles = eulerAngles;
        }
        else
        {
            forwardSpeed = intiSpeed;
            cam.EulerAngles = game.camStartRotate;
            tempCameraPos = new Vec3(0, position.y, position.z);
            cam.Position = tempCameraPos + game.camStartPos;
            noCamera = 0;
        }
    }

    void RefreshKeyIndicator()
    {
        switch (keycount)
        {
            case 0:
                keyimg[0].SetActive(false);
                keyimg[1].SetActive(false);
                keyimg[2].SetActive(false);
                break;
            case 1:
                keyimg[0].SetActive(true);
                break;
            case 2:
                keyimg[0].SetActive(true);
                keyimg[1].SetActive(true);
                break;
            case 3:
                keyimg[0].SetActive(true);
                keyimg[1].SetActive(true);
                keyimg[2].SetActive(true);
                break;
        }
    }
}
