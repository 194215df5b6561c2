namespace Cubby.Events;

/// <summary>The master match, played after the last level.</summary>
sealed class MasterMatchModel : Singleton<MasterMatchModel>, IModel
{
    // TODO(events): its record.
    public int Stage => 0;

    public bool GetIsMasterModel() => false;

    public int GetStageLevelIndex() => UserInfoModel.Instance.CurrentLevel;

    public void LoadJsonStr() { }

    public Task AnalysisJson() => Task.CompletedTask;

    public void Init() { }

    public int GetShowLevel() => UserInfoModel.Instance.CurrentLevel;

    /// <summary>Takes the match's record of the event list; null when it has none.</summary>
    public void UpdateData(Json? record) { }
}
