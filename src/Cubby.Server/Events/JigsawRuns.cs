namespace Cubby.Server;

/// <summary>
/// The jigsaw, which the game keeps by itself from its part of "profile_setup". Each run of the calendar names the album's
/// chapter whose picture is assembled, and that chapter is also the run's serial, since the album finds the running
/// jigsaw by it. A run's other fields replace those of the segment's block, as its prizes may.
/// </summary>
sealed class JigsawRuns(Calendar calendar) : ISetupPart
{
    const string Type = "jigsaw";
    const string Block = "jigsaw_config";
    const string Chapter = "current_sn";

    /// <summary>Puts the last run to have started into the segment's block; one that is over is sent with its end.</summary>
    public void AddTo(Call call, JsonObject setup)
    {
        if (setup[Block] is not JsonObject config || calendar.Latest(Type, call.Db.Now) is not { } run)
            return;
        var chapter =
            (string?)run.Fields[Chapter] ?? throw new InvalidDataException($"A run of {Type} names no chapter.");
        foreach (var (key, value) in run.Fields)
            config[key] = value?.DeepClone();
        config["sn"] = chapter;
        config["start_time"] = run.Start.ToUnixTimeMilliseconds();
        config["end_time"] = run.End.ToUnixTimeMilliseconds();
        config["stay_time"] = (long)Math.Ceiling((run.End - run.Start).TotalDays);
    }
}
