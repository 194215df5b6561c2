namespace Cubby.Lobby;

/// <summary>
/// The base of an event's or offer's button in the lobby's side columns. The home view calls its Init on every visit. It
/// listens, and has to answer its steps of the popup queue, also while its node is hidden.
/// </summary>
abstract class HallEntryButton : ViewComponent
{
    /// <summary>Sounds as whatever a win has flown here lands on the button.</summary>
    protected static void PlayLanding() => GameSetting.PlayEffect("UI_booster_collect");

    /// <summary>Hides the button for this visit, and answers these steps by passing the turn on.</summary>
    protected void StayAway(params ReadOnlySpan<string> steps)
    {
        Node.SetActive(false);
        foreach (var step in steps)
            Listen(step, () => HallFacade.Instance.DoNextTask());
    }
}
