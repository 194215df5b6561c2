namespace Cubby.Levels;

/// <summary>The difficulty by day of play.</summary>
sealed class DayDifficultConfigModel() : BaseModel<DayDifficultConfigModel>("day_difficult")
{
    // TODO(level): defaults and the day scores.
}
