using System.Globalization;
using Quillop.Platform;

namespace Quillop;

/// <summary>A checkpoint's bin: counts the balls thrown in during its window against the target, one coin each.</summary>
/// <remarks>The window opens when the runner stops at the checkpoint and lasts 3.5 seconds of unpaused frame time.</remarks>
public sealed class BallCounter : Behaviour
{
    const float Window = 3.5f;

    public int pointNo = 1;
    public int targetBall = 10;
    public TextLabel text1 = null!;
    public Animator checkPointAnimation = null!;
    public TextLabel text2 = null!;
    public bool isCounterStart;

    int ballCounter;
    bool isRestart;
    readonly string[] txt = { "Nice!!", "Good!!", "Smart!!", "Perfect!!", "Awesome!!", "Amazing!!", "Super!!" };
    float counter;
    /// <summary>
    /// The label's texts for counts up to twice the target, more than a bin takes in play, made with the bin (with its
    /// level, not while balls fall in), and the target they were made for.
    /// </summary>
    string[] shown = Array.Empty<string>();
    int shownTarget;

    protected override void OnCreate()
    {
        checkPointAnimation.Enabled = false;
        ballCounter = 0;
        shownTarget = targetBall;
        shown = new string[Math.Clamp(2 * targetBall + 1, 1, 201)];
        for (int i = 0; i < shown.Length; i++) shown[i] = Counted(i);
        text1.Text = Shown(0);
    }

    string Shown(int count) => count < shown.Length && targetBall == shownTarget ? shown[count] : Counted(count);

    string Counted(int count) => Decimal(count) + " / " + Decimal(targetBall);

    protected override void OnTriggerEnter(Collider other)
    {
        var ball = other.SceneObject;
        if (!isCounterStart || ball.Tag != SceneNames.Ball) return;
        // Never counted or kicked again.
        ball.Tag = SceneObject.Untagged;

        var game = GameController.instance;
        DataBase.AddCoins(1);
        game.coinText.Value = NumberLabel.Of(DataBase.GetCoins());

        ballCounter += 1;
        text1.Text = Shown(ballCounter);
        game.levelScore += 1;

        if (ballCounter >= targetBall && !isRestart)
        {
            isRestart = true;
            text2.Text = txt[Random.Range(0, 7)];
            Schedule(nameof(GoAhead), 2.5f);
            PlayerMove.instance.lastPoint = pointNo;
        }
    }

    protected override void OnFrame()
    {
        if (!isCounterStart || GameController.instance.isPaues) return;
        counter += Time.DeltaTime;
        if (counter <= Window) return;
        isRestart = true;
        isCounterStart = false;
        Engine.Runs.BinCounted(pointNo, ballCounter);
        if (ballCounter < targetBall)
        {
            GameController.instance.isGameOver = true;
            GameController.instance.GameOver();
        }
    }

    void GoAhead() => checkPointAnimation.Enabled = true;

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
