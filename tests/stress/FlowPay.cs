namespace Quillop.Tests.Stress;

/// <summary>What a flow pays besides the balls its bins count.</summary>
enum FlowPay
{
    Nothing,
    /// <summary>The finished level's coins once more.</summary>
    LevelCoins,
    /// <summary>The menu's 300 coins.</summary>
    MenuReward,
}
