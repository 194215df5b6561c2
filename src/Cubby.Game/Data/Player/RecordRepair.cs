namespace Cubby.Data;

/// <summary>Brings a record from an older version, or a server's copy, up to the shape of a new record.</summary>
static class RecordRepair
{
    /// <summary>
    /// In order, since a step may work inside what an earlier one added, and what is added goes after what is there in
    /// the order of these steps.
    /// </summary>
    static readonly Step[] Steps =
    [
        new("", "returningGift customerServiceGift", Saves: true),
        new("game", "teamInvite", Saves: true),
        new("game.teamInvite", "open", Saves: true),
        new("server", "teamInviteGuide", Saves: true),
        new("server.teamInviteGuide", "level enable", Saves: true),
        new("game", "saleProductId", Saves: true),
        new("server", "lives_list hallHuntData", Saves: true),
        new("server.hallHuntData", "sn guide currentStatus", Saves: true),
        new("game", "crownData"),
        new("server", "teamChest", Saves: true),
        new(
            "server",
            "currentPlotPart",
            AlsoResets: "plotProgress",
            Notes: new("plot=====xiufu", "plot=====xiufuzhong:CurrentPlotPart=0", "plot=====xiufujieshu")
        ),
        new("server", "isCameraGuide", Notes: new("", "plot=====isCameraGuide:xiufu", "")),
        new("game", "guideRate lastMoveCount", Saves: true),
        new("", "location_name userLayer userStartLayer changeLayerLevel userCategory", Saves: true),
        new("", "abilityGroup"),
        new("", "difficultyData", Saves: true),
        new(
            "difficultyData",
            "startScore dayIsOpen lastAddTime dayStartTime dayStartScore dayTime dayScore dayAddTimes"
        ),
        new("difficultyData", "diffPlan", AlsoResets: "loseTime"),
        new("difficultyData", "successTimes", Saves: true, AlsoResets: "failTimes lastFailLevel passLevelStatus"),
        new("difficultyData", "playFailTimes", Saves: true),
        new("difficultyData", "changeConfigLevel", AlsoResets: "abilityStatus"),
        new("", "todayTime"),
        new("", "piggyData", Saves: true),
        new("piggyData", "productId open_now receive_times", Saves: true),
        new("server", "hasShowRedPaperGuide freeItem chapterData"),
        new("game", "mascotSkillHasShow"),
        new("server", "propRedbagFrom vurizav"),
        new("server", "monthActivity", Saves: true),
        new("server.monthActivity", "endTime hasGuideBtn hasGuideWindow playAdsTimesEnter playAdsTimesRetry"),
        new("server.monthActivity", "today sn targetCount"),
        new("", "adConfig"),
        new("", "avatar_index", AlsoResets: "avatar_frame_index"),
        new("server", "jigsaw hall_task other_count medalMatch"),
        new("server.medalMatch", "hasClaim"),
        new("server", "hasShowBuildBtnGuide red_paper_config update_reward_config"),
        new("", "pupopNewPackageTimes"),
        new("server", "currentLevel levels heart lastRecoveryTime infiniteStrengthEndTime items hallBoxData"),
    ];

    /// <summary>Repairs a record with values taken out of a fresh one. True when that is worth a save of its own.</summary>
    public static bool Apply(Json record, Json fresh)
    {
        var server = record.EnsureObject("server");
        var needsSave = MoveLivesInbox(record.EnsureObject("game"), server);
        foreach (var step in Steps)
            needsSave |= step.Apply(record, fresh) && step.Saves;

        // Daily tasks that began before they had a start level stay available.
        var tasks = server.EnsureObject("hall_task");
        tasks.AddMissing("start_level", 1);
        tasks.AddMissing("isOpen", false);
        return needsSave;
    }

    static bool MoveLivesInbox(Json game, Json server)
    {
        if (game.ContainsKey("lives_list"))
            server["lives_list"] = game["lives_list"];
        return game.Remove("lives_list");
    }

    /// <summary>What the log says of a step: before it, when it adds something, and after it. "" says nothing.</summary>
    sealed record StepNotes(string Before, string Acting, string After);

    /// <summary>Adds those of some keys that an object lacks.</summary>
    /// <param name="Parent">The object's path, with dots.</param>
    /// <param name="AlsoResets">Keys that came in together with the missing one, and start afresh with it.</param>
    sealed record Step(string Parent, string Keys, bool Saves = false, string AlsoResets = "", StepNotes? Notes = null)
    {
        public bool Apply(Json record, Json fresh)
        {
            Note(Notes?.Before);
            var acted = Add(record, fresh);
            if (acted)
                Note(Notes?.Acting);
            Note(Notes?.After);
            return acted;
        }

        bool Add(Json record, Json fresh)
        {
            foreach (var name in Split(Parent))
                (record, fresh) = (record.EnsureObject(name), fresh.EnsureObject(name));
            var missing = Array.FindAll(Split(Keys), key => IsMissing(record, key, fresh[key]));
            if (missing.Length == 0)
                return false;
            foreach (var key in missing.Concat(Split(AlsoResets)))
                record[key] = fresh[key];
            return true;
        }

        static void Note(string? text)
        {
            if (text is { Length: > 0 })
                Log.Info(text);
        }

        // Anything else in the place of an object or a list is of no use to its readers.
        static bool IsMissing(Json parent, string key, Json? fresh) =>
            fresh is { Kind: JsonKind.Object or JsonKind.Array }
                ? parent[key]?.Kind != fresh.Kind
                : !parent.ContainsKey(key);

        static string[] Split(string names) => names.Split([' ', '.'], StringSplitOptions.RemoveEmptyEntries);
    }
}
