namespace Cubby.Lobby;

sealed partial class HallTaskModel
{
    /// <summary>
    /// A task's place on its ladder, as the record stores it: what was carried over at the last claim, the stage (-1 when
    /// all are claimed), the number of stages and the type.
    /// </summary>
    public sealed record TaskValue(int Count, int Progress, int MaxTime, string Type)
    {
        public static TaskValue Read(string type, Json? stored) =>
            new(stored.GetInt("count"), stored.GetInt("progress"), stored.GetInt("max_time"), type);

        public Json ToJson() =>
            new()
            {
                ["count"] = Count,
                ["progress"] = Progress,
                ["max_time"] = MaxTime,
                ["type"] = Type,
            };
    }
}
