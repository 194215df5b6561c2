namespace Cubby.Frame;

/// <summary>The screen that covers a scene switch.</summary>
sealed class GameLoadingScene : SceneSingleton<GameLoadingScene>
{
    // TODO(frame): the loading screen.
    public static bool IsUp => false;

    public void Show(Action showEndCal, SwitchSceneData data) { }

    public void GoToHall() { }
}
