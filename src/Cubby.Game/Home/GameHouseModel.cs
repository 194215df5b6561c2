namespace Cubby.Home;

/// <summary>The home: its rooms and how far they are furnished.</summary>
sealed class GameHouseModel : Singleton<GameHouseModel>, IModel
{
    // TODO(home): the rooms and the progress.
    public void LoadJsonStr() { }

    public Task AnalysisJson() => Task.CompletedTask;

    public void Init() { }
}
