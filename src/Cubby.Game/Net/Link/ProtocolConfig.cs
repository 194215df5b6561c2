namespace Cubby.Net;

/// <summary>The table of server commands: for each protocol key its "cmd", its default "params" and its reply's "notice".</summary>
sealed class ProtocolConfig : Singleton<ProtocolConfig>, IModel
{
    const string TablePath = "Configs/Protocols";

    JsonSource source = new();

    public Json Protocols => field ??= source.Tree ?? ResourceManager.LoadJson(TablePath);

    /// <summary>The notice under which a protocol's replies and pushes reach the game-wide bus.</summary>
    public static string NoticeOf(string key) =>
        Instance.Protocols[key]?.GetString("notice") ?? throw new ArgumentException($"There is no protocol {key}.");

    public void LoadJsonStr() => source = JsonSource.Packaged(TablePath);

    public Task AnalysisJson() => JsonSource.ParseAll(source);
}
