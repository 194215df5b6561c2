namespace Cubby.Net;

/// <summary>The table of server commands.</summary>
sealed class ProtocolConfig : Singleton<ProtocolConfig>, IModel
{
    // TODO(net): read the table.
    public void LoadJsonStr() { }

    public Task AnalysisJson() => Task.CompletedTask;
}
