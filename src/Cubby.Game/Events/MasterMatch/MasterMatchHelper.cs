namespace Cubby.Events;

/// <summary>Questions about the master match.</summary>
static class MasterMatchHelper
{
    // TODO(events): ask the model.
    public static bool IsPlayMaster => false;

    public static void Init() { }

    /// <summary>Whether a level may start. A yes also advances the lobby's popup queue.</summary>
    public static bool CheckCanPlayLevel()
    {
        HallFacade.Instance.DoNextTask();
        return true;
    }

    public static void ChangeLevelText(Label label, bool inLobby) =>
        label.Text = Word.Format("level_number", MasterMatchModel.Instance.GetShowLevel());
}
