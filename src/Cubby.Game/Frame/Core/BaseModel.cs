namespace Cubby.Frame;

/// <summary>
/// A model that is one JSON tree. Unless it overrides the three start-up steps, the tree is the one stored under
/// <paramref name="prefsKey"/>, or else the packaged one at <paramref name="defaultsPath"/>.
/// </summary>
abstract class BaseModel<T>(string prefsKey, string? defaultsPath = null) : Singleton<T>, IModel
    where T : class, new()
{
    public string PrefsKey { get; } = prefsKey;

    /// <summary>Empty until the model is initialised.</summary>
    public Json Data { get; set; } = new();

    /// <summary>What the preference store held at start-up.</summary>
    protected JsonSource Saved { get; set; } = new();

    protected JsonSource Defaults { get; set; } = new();

    public virtual void LoadJsonStr()
    {
        Saved = JsonSource.Saved(PrefsKey);
        if (defaultsPath is not null)
            Defaults = JsonSource.Packaged(defaultsPath);
    }

    public virtual Task AnalysisJson() => JsonSource.ParseAll(Saved, Defaults);

    public virtual void Init() =>
        Data = Saved.Tree is { IsObject: true } saved ? saved : Defaults.Tree?.Clone() ?? new();

    public virtual void UpdateData(Json json) => Data = json;

    public Json? GetValue(params ReadOnlySpan<string> path) => Data.Get(path);

    public void SetDataValue(string key, Json? value) => Data[key] = value;

    public int GetInt(params ReadOnlySpan<string> path) => GetValue(path).GetInt();

    public long GetInt64(params ReadOnlySpan<string> path) => GetValue(path).GetInt64();

    public float GetFloat(params ReadOnlySpan<string> path) => GetValue(path).GetFloat();

    public double GetDouble(params ReadOnlySpan<string> path) => GetValue(path).GetDouble();

    public bool GetBool(params ReadOnlySpan<string> path) => GetValue(path).GetBool();

    public string GetString(params ReadOnlySpan<string> path) => GetValue(path).GetString();

    /// <summary>Writes the tree to the preference store.</summary>
    protected void Store() => Prefs.SetString(PrefsKey, Data.ToJson());
}
