namespace Cubby.Server;

/// <summary>Answers the lines that the game's GM console forwards.</summary>
sealed class GmShell : IService
{
    [Command("tool_shell", Access.DebugUser)]
    static JsonObject Run(Call call)
    {
        // TODO(tools): the console's other server rows.
        if (call.Args.Text("cc").Trim() != "reset")
            throw new Refusal(Code.NotFound, "No such GM command.");
        Records.Reset(call.Db, call.UserId);
        return [];
    }
}
