using Quillop.Platform;

namespace Quillop;

/// <summary>The runner: carried forward along the road, steered sideways by drags, carrying the camera.</summary>
public sealed partial class PlayerMove : Behaviour
{
    public static PlayerMove instance = null!;

    public float thrust = 4.2f;
    public float intiThrust;
    public float forwardSpeed = 4.3f;
    public float roadSize = 2;
    public bool isSwapMove;
    public bool isfrontMove;
    public SceneObject cameraTrans = null!;
    public Camera mainCamera = null!;

    public int keycount;
    public Text keycttext = null!;
    public SceneObject[] keyimg = Array.Empty<SceneObject>();
    public BallCounter ContiBallCounter = null!;
    public int lastPoint;
    public int showbuttoncount;
    public SceneObject adsbutton = null!;

    float intiSpeed;
    internal bool isBallKick;

    protected override void OnCreate()
    {
        instance = this;
        isSwapMove = true;
        isfrontMove = false;
        intiSpeed = forwardSpeed;
        cameraTrans = Camera.Main!.SceneObject;
        intiThrust = thrust;
        thrust = 0;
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
}
