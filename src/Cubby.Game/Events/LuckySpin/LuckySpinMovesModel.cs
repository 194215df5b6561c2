namespace Cubby.Events;

/// <summary>The lucky spin for extra moves.</summary>
sealed class LuckySpinMovesModel() : BaseModel<LuckySpinMovesModel>("spin_moves")
{
    // TODO(events): the wheel and its costs.

    /// <summary>What the last spin has won, by prop, until the level has placed it.</summary>
    public Dictionary<int, int> DefaultRewardDic { get; } = [];

    public bool HasShowAd { get; set; }

    public bool HasShowCoin { get; set; }

    public int SpinCount => 0;

    public string BIRewardLog => "";

    public bool CheckCanShowBtnByTimes(VkConst.LuckySpinType kind) => false;

    public Dictionary<int, int> GetDefaultReward(VkConst.LuckySpinType kind, int revives) => [];
}
