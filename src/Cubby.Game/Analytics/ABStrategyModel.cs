namespace Cubby.Analytics;

/// <summary>The player's A/B assignment: its serial, a skin folder for each kind of asset, and the group's own values.</summary>
sealed class ABStrategyModel() : BaseModel<ABStrategyModel>("ABStrategy", "Configs/ABStrategy")
{
    public string Sn => GetString("sn");

    public override void Init()
    {
        if (Saved.Tree is { IsObject: true } stored)
        {
            Data = stored;
            FixDataForOldPlayer();
        }
        else
        {
            ResetToDefaults();
        }
    }

    /// <summary>The assignment is changed key by key and never replaced from outside, so this only saves.</summary>
    public override void UpdateData(Json json) => Save();

    public void ResetToDefaults()
    {
        Data = Defaults.Tree?.Clone() ?? new();
        Save();
    }

    public void Save() => Store();

    public Json? GetData(params ReadOnlySpan<string> path) => GetValue(path);

    /// <summary>The skin folder at a path; the base skin's when there is none.</summary>
    public string GetSkinStr(params ReadOnlySpan<string> path) =>
        GetString(path) is { Length: > 0 } folder ? folder : ResourceManager.BaseSkin;

    void FixDataForOldPlayer()
    {
        if (Data["ViewSkin"] is not null && Data["can_request"] is not null)
            return;
        Data["ViewSkin"] ??= ResourceManager.BaseSkin;
        Data["can_request"] ??= true;
        Save();
    }
}
