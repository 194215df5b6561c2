namespace Cubby.Screens;

/// <summary>Gives hints to a player who hesitates.</summary>
// TODO(screens): the rules.
sealed class LevelTipGuideManager : Component
{
    public void Init() { }
}
