namespace Cubby.Tools;

/// <summary>The console's commands for the jigsaw. They edit its part of the record, and push that to the server.</summary>
static class GmJigsawCommands
{
    static JigsawModel Model => JigsawModel.Instance;
    static UserInfoModel Player => UserInfoModel.Instance;
    static Json Data => Player.Server.EnsureObject("jigsaw");

    public static Dictionary<string, Action<GmArgs>> Table() =>
        new()
        {
            ["addJigsawBrush"] = args => EditWith(args, count => Model.BrushCount += count),
            ["addJigsawPuzzle"] = args => EditWith(args, AddPieces),
            ["JigsawResetDaily"] = _ => Edit(() => Data["daily_login"] = true),
            ["JigsawResetAll"] = _ => Edit(ResetAll),
        };

    static void Edit(Action change)
    {
        change();
        Player.Save();
        Player.SyncLocalDataToServer();
    }

    // Without a count nothing is changed or saved; a word that is no count changes nothing, but the record is saved.
    static void EditWith(GmArgs args, Action<int> change)
    {
        if (args.Count > 0)
            Edit(() =>
            {
                if (args.TryInt(0) is { } count)
                    change(count);
            });
    }

    static void AddPieces(int count)
    {
        var slots = Enumerable.Range(0, JigsawModel.PUZZLEMAXCOUNT).ToList();
        var added = slots.Where(slot => !Model.IsPlaced(slot)).Take(count).ToList();
        Data["puzzle"] = Json.ArrayOf(slots.Select(slot => Model.IsPlaced(slot) || added.Contains(slot) ? 1 : 0));
        Data["puzzle_count"] = Model.PuzzleCount + count;
        Log.Info($"jigsaw:: currentSn = {Model.CurrentSn}");
        LockChapter(Model.PuzzleCount);
    }

    static void ResetAll()
    {
        LockChapter(0);
        (Data["start_time"], Data["end_time"], Data["has_guide"], Data["current_sn"]) = (0, 0, false, "");
        JigsawHallBtn.Instance?.OnBackHall();
    }

    static void LockChapter(int pieces)
    {
        if (Player.ChapterData[Model.CurrentSn] is { } chapter)
            (chapter["lock"], chapter["bar_count"]) = (true, pieces);
    }
}
