namespace Quillop.Tests.Stress;

/// <summary>What a flow was seen to end in, read from the game once it settled.</summary>
/// <param name="Paid">Coins gained beyond the balls counted by bins while the flow ran.</param>
/// <param name="LevelCoins">The finished level's coins when the flow started (what a double-coin video pays).</param>
sealed record AdvertFlowSight(AdvertSeen Advert, bool Reloaded, string Screen, int Paid, int LevelCoins, int LevelStep, string Mark)
{
    public override string ToString() =>
        $"{Advert}, {(Reloaded ? "reloaded" : "same scene")}, screen '{Screen}', paid {Paid} (level coins {LevelCoins}), level {LevelStep:+0;-0;+0}, '{Mark}'";
}
