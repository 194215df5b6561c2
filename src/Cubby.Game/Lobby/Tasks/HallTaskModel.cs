namespace Cubby.Lobby;

/// <summary>The daily tasks.</summary>
sealed class HallTaskModel : Singleton<HallTaskModel>
{
    // TODO(lobby): the tasks and their counts.
    public void Init() { }

    public int AddTaskCount(string type, int addCount) => 0;

    public void SetServerData(Json config) { }

    public int StartLevel => int.MaxValue;
    public bool IsOpen { get; set; }
    public IEnumerable<string> CurrentTaskTypes => [];

    public bool CheckIsSuccess(string type) => false;

    public int GetTaskMaxCount(string type) => 0;
}
