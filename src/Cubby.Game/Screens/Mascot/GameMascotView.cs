namespace Cubby.Screens;

/// <summary>The mascot in the top bar.</summary>
// TODO(screens): its answers to the level's notices.
sealed class GameMascotView : ViewComponent
{
    protected override Node Layout() => Skeleton.Create("mascot", "idle").Scaled(0.66f);
}
