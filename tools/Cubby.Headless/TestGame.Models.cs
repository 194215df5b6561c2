namespace Cubby.Headless;

sealed partial class TestGame
{
    /// <summary>Brings the models up on a blank stage, as start-up would.</summary>
    public TestGame LoadModels()
    {
        var (models, isParsed) = (ModelManager.Instance, false);
        models.Load();
        TaskRunner.Instance.Run(models.AnalysisJson(() => isParsed = true));
        RunUntil(() => isParsed);
        models.Init();
        return this;
    }

    /// <summary>The business-log events that were sent under an id, oldest first.</summary>
    public List<Json> BiEvents(int id)
    {
        var head = $"{LogLevel.Info}: {BIClientLog.LogPrefix}{id}:";
        return
        [
            .. LogLines
                .Where(line => line.StartsWith(head, StringComparison.Ordinal))
                .Select(line => Json.Parse(line[head.Length..])),
        ];
    }
}
