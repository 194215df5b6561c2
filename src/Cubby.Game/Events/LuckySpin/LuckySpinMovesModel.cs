namespace Cubby.Events;

/// <summary>The lucky spin for extra moves.</summary>
sealed class LuckySpinMovesModel() : BaseModel<LuckySpinMovesModel>("spin_moves")
{
    // TODO(events): the wheel and its costs.
}
