namespace Cubby.Server;

/// <summary>The commands that the timed events share.</summary>
sealed class EventCommands : IService
{
    // TODO(events): count the result towards its event.
    [Command("event_submit_log")]
    static void SubmitLog(Call call) => throw new Refusal(Code.NotFound, "No such event is running.");
}
