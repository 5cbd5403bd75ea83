using System.Globalization;
using Quillop.Platform;

namespace Quillop;

public sealed partial class PlayerMove
{
    public SceneObject wing1 = null!, wing2 = null!, wing3 = null!;
    public SceneObject sizeUpText = null!;
    public int lastPoint;
    public SceneObject adsbutton = null!;
    public int showbuttoncount;
    public bool isnotshowad;
    public SceneObject[] keyanim = Array.Empty<SceneObject>();
    public BallCounter ContiBallCounter = null!;

    /// <summary>Colliders found by the current kick; kept to reuse its storage.</summary>
    readonly List<Collider> array = new();
    RigidBody? component;
    Animator anim = null!;

    const float KickRadius = 1.3f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (GameController.instance.isGameOver) return;
        var o = other.SceneObject;
        string tag = o.Tag;
        string name = o.Name;

        if (tag == SceneNames.StageComplete)
        {
            StopAtCheckpoint(o);
            return;
        }
        if (tag == SceneNames.GoAhead)
        {
            o.SetActive(false);
            SoundManger.instance.PlaySound("CheckPoint");
            Schedule(nameof(ContinueLevel), 1f);
            return;
        }
        if (name == SceneNames.InCave)
        {
            o.SetActive(false);
            noCamera = -1;
            forwardSpeed = 20;
            return;
        }
        if (name == SceneNames.LoadNextLevel)
        {
            o.SetActive(false);
            GameController.instance.LoadNextLevel();
            return;
        }
        if (name == SceneNames.OutCave)
        {
            o.SetActive(false);
            forwardSpeed = intiSpeed;
            noCamera = 1;
            return;
        }
        if (name == SceneNames.DestroyLastLevel)
        {
            o.SetActive(false);
            // The first level of a scene has no previous one.
            if (GameController.instance.destroyLevel is { } previous) Destroy(previous);
            return;
        }
        if (name == SceneNames.LevelCompleted && !EndLevel(o)) return;

        switch (tag)
        {
            case SceneNames.Wing: TakeWing(o, wing1); return;
            case SceneNames.Wing2: TakeWing(o, wing2); return;
            case SceneNames.Wing3: TakeWing(o, wing3); return;
            case SceneNames.ScaleUp: Grow(o); return;
            case SceneNames.WingAppr: isnotshowad = true; break;
            case SceneNames.Key: TakeKey(1); break;
            case SceneNames.Key2: TakeKey(2); break;
            case SceneNames.Key3: TakeKey(3); break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Tag == SceneNames.WingAppr) isnotshowad = false;
    }

    /// <summary>Stops for the checkpoint's bin: its counting window opens and the balls around are thrown for 2 seconds.</summary>
    void StopAtCheckpoint(SceneObject trigger)
    {
        trigger.SetActive(false);
        wing1.SetActive(false);
        wing2.SetActive(false);
        wing3.SetActive(false);
        var counter = trigger.GetComponent<BallCounterCheck>()!.ballcounter;
        counter.isCounterStart = true;
        forwardSpeed = 0;
        ContiBallCounter = counter;
        isfrontMove = false;
        isBallKick = true;
        Schedule(nameof(stopBallKick), 2f);
        anim.ResetTrigger(SceneNames.Scale);
        anim.SetTrigger(SceneNames.Reset);
    }

    /// <summary>
    /// The end of the level: freezes the runner and hands over to the level-finished flow, opening the chest room
    /// first when all three keys are held and an animal is still to be won. False when the contact ends here.
    /// </summary>
    /// <remarks>
    /// With three keys and every animal won (<see cref="PlayerSelect"/> 9) there is no room to open; the level then
    /// ends as it does without keys, so the run never stalls at the finish.
    /// </remarks>
    bool EndLevel(SceneObject marker)
    {
        bool allKeys = keyimg[0].ActiveSelf && keyimg[1].ActiveSelf && keyimg[2].ActiveSelf;
        int s = PlayerSelect;
        if (!allKeys || s < 0 || s > 8)
        {
            cestroom.SetActive(false);
            adsbutton.SetActive(false);
            marker.SetActive(false);
            Freeze();
            GameController.instance.LevelCompletedAfter();
            return false;
        }
        cestroom.SetActive(true);
        showchestcount = s + 1;
        GameServices.Prefs.SetInt("showchestct", showchestcount);
        marker.SetActive(false);
        Freeze();
        GameController.instance.LevelCompletedAfter();
        for (int i = 0; i < 9; i++) charactershow[i].SetActive(i == s);
        return true;
    }

    void Freeze()
    {
        forwardSpeed = 0;
        isSwapMove = false;
        isfrontMove = false;
        isBallKick = false;
    }

    void TakeWing(SceneObject pickup, SceneObject wing)
    {
        pickup.Parent!.SetActive(false);
        PowerUpFeedback();
        wing.SetActive(true);
    }

    void Grow(SceneObject pickup)
    {
        pickup.Parent!.SetActive(false);
        PowerUpFeedback();
        anim.SetTrigger(SceneNames.Scale);
        sizeUpText.SetActive(true);
        sizeUpText.GetComponent<Animator>()!.Play(SceneNames.SizeUpText);
    }

    static void PowerUpFeedback()
    {
        SoundManger.instance.PlaySound("PowerUp");
        if (GameController.instance.isVibrate) GameServices.Haptic(HapticKind.HeavyImpact);
    }

    /// <summary>The count becomes the key's number, not a sum: the level shows the keys in order.</summary>
    void TakeKey(int n)
    {
        keycount = n;
        GameServices.Prefs.SetInt("pluskey", n);
        keycttext.Value = n.ToString(CultureInfo.InvariantCulture);
        keyanim[n - 1].SetActive(true);
        SoundManger.instance.PlaySound("keycollected");
        Schedule(nameof(stopanimkey), 1f);
    }

    /// <summary>Throws every uncounted ball within reach of the runner's ground point.</summary>
    void KickBalls()
    {
        var p = Transform.Position;
        Engine.PhysicsWorld.OverlapSphere(new Vec3(p.x, 0, p.z), KickRadius, array);
        for (int i = 0; i < array.Count; i++)
        {
            var o = array[i].SceneObject;
            component = o.GetComponent<RigidBody>();
            if (component is not null && o.Tag == SceneNames.Ball) o.GetComponent<BallControl>()!.ThrowBall();
        }
        array.Clear();
        component = null;
    }

    public void stopBallKick() => isBallKick = false;

    /// <summary>The checkpoint has let the runner through: on at cruising speed, with the wing offer after the first two checkpoints.</summary>
    public void ContinueLevel()
    {
        isfrontMove = true;
        forwardSpeed = intiSpeed;
        GameController.instance.pointImage[lastPoint - 1].SetActive(true);
        if (showbuttoncount == 0 || showbuttoncount == 1) adsbutton.SetActive(!isnotshowad);
        showbuttoncount += 1;
        anim.ResetTrigger(SceneNames.Reset);
        Schedule(nameof(activebutton), 3f);
    }

    void activebutton() => adsbutton.SetActive(false);

    void stopanimkey()
    {
        keyanim[0].SetActive(false);
        keyanim[1].SetActive(false);
        keyanim[2].SetActive(false);
    }

    /// <summary>Bound in the scene.</summary>
    public void showincrement()
    {
        showchestcount += 1;
        GameServices.Prefs.SetInt("showchestct", showchestcount);
    }
}
