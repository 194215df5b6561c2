using System.Globalization;

namespace Cubby.Server;

/// <summary>One turn of a timed event.</summary>
/// <param name="Number">Counts the event's runs from 0.</param>
/// <param name="Fields">What the calendar says of this run, beyond its times.</param>
sealed record EventRun(string Type, long Number, DateTimeOffset Start, DateTimeOffset End, JsonObject Fields)
{
    /// <summary>The serial by which the game tells runs apart: the day on which it starts.</summary>
    public string Sn => Start.UtcDateTime.ToString(SnFormat, CultureInfo.InvariantCulture);

    public const string SnFormat = "yyyy-MM-dd";

    public bool IsOver(DateTimeOffset now) => now >= End;

    /// <summary>The run as an item of the event list, its calendar fields included.</summary>
    public JsonObject Record(int status = 1)
    {
        var record = Fields.DeepClone().AsObject();
        record["type"] = Type;
        record["sn"] = Sn;
        record["status"] = status;
        record["start_time"] = Start.ToUnixTimeMilliseconds();
        record["end_time"] = End.ToUnixTimeMilliseconds();
        return record;
    }
}
