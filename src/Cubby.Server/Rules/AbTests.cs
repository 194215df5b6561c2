namespace Cubby.Server;

/// <summary>Hands out the A/B assignment of the rule group "ab_test". The game asks once, and again when its serial changes.</summary>
sealed class AbTests(RuleBook book) : IBindListener
{
    const string Group = "ab_test";

    public void OnBind(Call call, User user, JsonObject reply)
    {
        if (user.AbSn is null)
            return;
        reply["absn"] = user.AbSn;
        reply["force_ab"] = book.Group(call, Group)?["sn"]?.ToString() is { } sn && sn != user.AbSn;
    }

    [Command("tool_ab_test_init")]
    JsonObject Assign(Call call)
    {
        if (book.Group(call, Group) is not JsonObject assignment)
            return new() { ["status"] = false };
        call.Db.Execute(
            "UPDATE users SET ab_sn = @sn WHERE id = @UserId",
            new { call.UserId, sn = assignment["sn"]?.ToString() }
        );
        assignment["status"] = true;
        return assignment;
    }
}
