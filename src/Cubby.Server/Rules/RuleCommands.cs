/*
 * Answers the game's configuration commands, from the blocks that RuleBook picks for the caller's
 * segment and level. Setup and Config each join a whole folder of blocks into one object and then
 * add to it, while OneRule and RuleList look groups up by name through RuleOf. Nothing is kept
 * between calls: each command works out the audience anew.
 */
namespace Cubby.Server;

/// <summary>Tells the game how it is configured for the player's segment.</summary>
sealed class RuleCommands(
    RuleBook book,
    ReturningPlayers returning,
    Downloads downloads,
    IEnumerable<ISetupPart> setupParts
) : IService
{
    const int MaxGroups = 64;
    const int LevelsPerBand = 50;
    const string ChestConfig = "configs/ChestConfig.json";

    [Command("profile_setup")]
    JsonObject Setup(Call call)
    {
        var setup = book.Joined(RuleBook.Setup, book.AudienceOf(call));
        foreach (var part in setupParts)
            part.AddTo(call, setup);
        return setup;
    }

    [Command("profile_config")]
    JsonObject Config(Call call)
    {
        var config = book.Joined(RuleBook.Profile, book.AudienceOf(call));
        config["user_category"] = returning.CategoryOf(call);
        // TryAdd keeps a value that a profile block has given, whereas the assignment of
        // user_category above replaces one.
        config.TryAdd("difficult_config_version", "");
        config.TryAdd("difficult_config_base_day_version", "");
        return config;
    }

    [Command("profile_rule")]
    JsonObject OneRule(Call call) => RuleOf(call.Args.Text("group"), book.AudienceOf(call));

    [Command("profile_rule_list")]
    JsonObject RuleList(Call call)
    {
        var audience = book.AudienceOf(call);
        JsonObject replies = [];
        // Nulls, objects and arrays in the list are skipped, and a group named twice gets one
        // reply.
        foreach (var group in call.Args.Array("groups", MaxGroups).OfType<JsonValue>())
            replies[group.ToString()] = RuleOf(group.ToString(), audience);
        return new() { ["result"] = replies };
    }

    [Command("profile_tag_all")]
    JsonObject Tags(Call call)
    {
        var audience = book.AudienceOf(call);
        // Integer division rounds down to the band's lowest level: 137 / 50 * 50 gives level_100,
        // and 49 gives level_0.
        var band = audience.Level / LevelsPerBand * LevelsPerBand;
        return new()
        {
            ["position"] = call.Args.Text("position", fallback: ""),
            ["result"] = new JsonArray($"segment_{audience.Segment}", returning.CategoryOf(call), $"level_{band}"),
        };
    }

    [Command("level_chest_rule")]
    JsonObject ChestRule(Call call) =>
        downloads.Exists(ChestConfig)
            ? new() { ["rule"] = Wire.Text(downloads.ReadJson(ChestConfig)) }
            : throw new Refusal(Code.NotFound, "There is no chest configuration.");

    /// <summary>
    /// An unknown group leaves both objects empty. A known one without a block for this audience,
    /// such as below FromLevel, gets false in rule_result and no entry in rule_config.
    /// </summary>
    JsonObject RuleOf(string group, Audience audience)
    {
        JsonObject config = [];
        JsonObject applies = [];
        if (book.Rules.TryGetValue(RuleBook.Groups + group, out var rule))
        {
            // The game knows "event_track" and "ad_slotid" by their names within the serial.
            var sn = rule.Sn ?? $"{group}_{audience.Segment}";
            var block = book.Block(RuleBook.Groups + group, audience);
            applies[sn] = block is not null;
            if (block is not null)
                config[sn] = block;
        }
        return new()
        {
            ["group"] = group,
            ["rule_config"] = config,
            ["rule_result"] = applies,
        };
    }
}
