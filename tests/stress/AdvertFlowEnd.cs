namespace Quillop.Tests.Stress;

/// <summary>
/// One way an advert flow may end: what the advert did, whether the scene was reloaded, the screen the game settled
/// on, what the flow paid, how the stored level number moved since the flow started, and the flow's own mark.
/// </summary>
sealed record AdvertFlowEnd(string Flow, string Name, AdvertSeen Advert, bool Reloaded, string Screen, FlowPay Pay, int LevelStep, string Mark)
{
    public bool Matches(AdvertFlowSight seen) =>
        seen.Advert == Advert && seen.Reloaded == Reloaded && seen.Screen == Screen && seen.Paid == Amount(seen) && seen.LevelStep == LevelStep
        && seen.Mark == Mark;

    int Amount(AdvertFlowSight seen) => Pay switch
    {
        FlowPay.LevelCoins => seen.LevelCoins,
        FlowPay.MenuReward => 300,
        _ => 0,
    };
}
