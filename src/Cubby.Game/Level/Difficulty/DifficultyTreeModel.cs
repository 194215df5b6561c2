namespace Cubby.Levels;

/// <summary>A difficulty configuration: the stored tree, or else the packaged one. The server may replace it whole.</summary>
abstract class DifficultyTreeModel<T>(string prefsKey, string defaultsPath, string levelsKey)
    : BaseModel<T>(prefsKey, defaultsPath)
    where T : class, new()
{
    public string Version => GetString("version");

    public override void Init()
    {
        base.Init();
        if (Data == Saved.Tree)
            return;
        Data["version"] = "default";
        Save();
    }

    public void Save() => Store();

    /// <summary>The tree is only replaced through <see cref="Replace"/>, so this just saves.</summary>
    public override void UpdateData(Json json) => Save();

    /// <summary>Takes a downloaded text as the tree. One that is no JSON object changes nothing.</summary>
    public void Replace(string? text, string version)
    {
        if (Json.TryParse(text) is not { IsObject: true } tree)
            return;
        tree["version"] = version;
        Data = tree;
        Save();
    }

    public Json? LevelEntry(int level) => Data[levelsKey].ForLevel(level);

    /// <summary>How many levels the entries stand for.</summary>
    public long LevelsCovered => Data[levelsKey].LevelsCovered();
}
