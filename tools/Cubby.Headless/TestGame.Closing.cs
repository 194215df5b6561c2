namespace Cubby.Headless;

sealed partial class TestGame
{
    /// <summary>Closes whatever is open, and whatever the lobby's queue opens next.</summary>
    public TestGame CloseWindows()
    {
        return RunUntil(() =>
        {
            ViewFactory.Instance.OpenWindows.LastOrDefault()?.Close();
            Wait(1);
            return !ViewFactory.Instance.OpenWindows.Any();
        });
    }
}
