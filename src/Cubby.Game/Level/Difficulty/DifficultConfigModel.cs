namespace Cubby.Levels;

/// <summary>The rules of the dynamic difficulty.</summary>
sealed class DifficultConfigModel() : BaseModel<DifficultConfigModel>("difficult_config")
{
    // TODO(level): defaults and the rules.
}
