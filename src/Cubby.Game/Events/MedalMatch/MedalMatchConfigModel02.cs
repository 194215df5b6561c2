namespace Cubby.Events;

/// <summary>The medal match's configuration.</summary>
sealed class MedalMatchConfigModel02 : Singleton<MedalMatchConfigModel02>, IModel
{
    // TODO(events): load it and follow its rule.
    public MedalMatchConfig Data { get; } = new([]);

    public void LoadJsonStr() { }

    public Task AnalysisJson() => Task.CompletedTask;

    public bool CheckIsInMatch() => false;

    public void InitLocal() { }

    public void RegisterListener() { }
}

/// <param name="GiftArr">The gold medals at which the three gift boxes open.</param>
sealed record MedalMatchConfig(int[] GiftArr);
