namespace Cubby.Events;

/// <summary>The lucky spin for extra moves.</summary>
sealed class LuckySpinMovesModel() : BaseModel<LuckySpinMovesModel>("spin_moves")
{
    // TODO(events): the wheel and its costs.

    /// <summary>What the last spin has won, by prop, until the level has placed it.</summary>
    public Dictionary<int, int> DefaultRewardDic { get; } = [];
}
