namespace Cubby.Device;

/// <summary>A size-capped file of JSON lines in the data folder's logs, each with its time. Any thread may write.</summary>
sealed class RecordFile(string dataFolder, string name, TimeProvider time)
{
    const long MaxBytes = 1024 * 1024;

    readonly RotatingFile file = new(Path.Combine(dataFolder, "logs", name + ".jsonl"), MaxBytes);

    public void Write(Json eventName, Json? values = null) =>
        file.AppendLine(
            new Json
            {
                ["time"] = $"{time.GetUtcNow():O}",
                ["event"] = eventName,
                ["values"] = values,
            }.ToJson()
        );
}
