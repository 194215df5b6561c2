namespace Cubby.Headless;

/// <summary>Boosters on a <see cref="TestBoard"/>.</summary>
static class TestBoardBoosters
{
    /// <summary>Gives the player's segment some booster plans, such as "plan_rb=2 plan_mix=3".</summary>
    /// <remarks>The board's pools are filled again, as a scene that starts with the plans fills them.</remarks>
    public static TestBoard WithPlans(this TestBoard board, string plans)
    {
        board.Game.WithPlans(plans);
        ResourceManager.PrepareLevel(board.Level);
        return board;
    }

    public static TestGame WithPlans(this TestGame game, string plans)
    {
        if (LayerConfigModel.Instance.BoosterType == "")
            game.LoadModels();
        var config = new Json();
        foreach (var plan in plans.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(plan => plan.Split('=')))
            config[plan[0]] = plan[1];
        LayerConfigModel.Instance.SetServerNewItemConfig(config);
        LayerConfigModel.Instance.SetBoosterType();
        return game;
    }

    /// <summary>Spends a move on a booster: it combines with those that it touches, or else fires.</summary>
    public static TestBoard Fire(this TestBoard board, int column, int row)
    {
        var slot = board[column, row];
        board.SpendMove();
        LevelManager.UpdateGroups(true);
        if (slot.Shape is { GroupType: Const.GROUP_TYPE.ITEM })
            Merges.MixItem(slot, LevelManager.GetGroupBySlot(slot));
        else
            LevelManager.TryUseShape(slot, Const.USE_TYPE.TOUCH);
        return board;
    }
}
