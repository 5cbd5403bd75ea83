namespace Quillop.Platform;

/// <summary>What a watched rewarded video pays, as the ad network describes it.</summary>
public sealed class AdReward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;
    public double Amount { get; } = amount;
}
