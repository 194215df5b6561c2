namespace Cubby.Screens;

/// <summary>The level's bottom bar: the props and the settings button.</summary>
sealed class GameBottomView(GameLevelScene scene) : ViewComponent
{
    const float RowHeight = 74;
    const float FirstPropX = -276;
    const float PropSpacing = 138;
    const float SettingsX = 288;

    TapToSkipTip tip = null!;

    public TapToSkipTip Tip => tip;
    public IReadOnlyList<PropButton> Buttons { get; } = [.. LevelProp.All.Select(prop => new PropButton(scene, prop))];

    public Node SetBtn { get; } = Kit.Orb("kit/gear:teal", 92).Named("settings");

    /// <summary>Where a surprise box comes to rest: over the settings button, which it must not cover.</summary>
    public Node EndTrans { get; } = new Node("endTrans").At(Anchor.Bottom, SettingsX, RowHeight + 104);

    public void Init()
    {
        foreach (var button in Buttons)
            button.SetState();
        Listen<int>(Const.Event.NOTICE_CHANGE_MOVE, OnChangeMove);
        Listen<int>(Const.Event.NOTICE_PROP_USE_START, index => Lift(index));
        Listen(Const.Event.NOTICE_PROP_USE_SUCCESS, () => Lift(null));
        Listen(Const.Event.NOTICE_PROP_USE_FAIL, () => Lift(null));
    }

    /// <summary>Puts one prop's button, or none, above the dimming; a tutorial needs it above its own overlay.</summary>
    public void Lift(int? index, Layer? layer = null)
    {
        foreach (var (place, button) in Buttons.Index())
            button.Node.Layer = place == index ? layer ?? Layers.Top : null;
    }

    /// <summary>Shakes the nodes given (bars and board); the shaker that does it runs beside the board.</summary>
    public void DoShake(IReadOnlyList<Node> nodes, float duration, float min, float max, int direction) =>
        scene.Shaker.DoShake(nodes, duration, min, max, direction);

    protected override Node Layout() =>
        Kit.Area()
            .Stretched()
            .With(
                Kit.Picture("screens/tray")
                    .Skinned(VkConst.ABStrategyType.ViewSkin, "screens/tray")
                    .Docked(Anchor.Bottom),
                new Node("booster")
                    .At(Anchor.Bottom, FirstPropX, RowHeight)
                    .With(Buttons.Select((button, place) => new Node().At(place * PropSpacing, 0).With(button))),
                SetBtn.At(Anchor.Bottom, SettingsX, RowHeight).OnTap(OnClickSetBtn),
                EndTrans,
                TapToSkipTip.Create(out tip)
            );

    void OnClickSetBtn() => ViewFactory.Instance.PopupWindow<GameSetWindow>(SetBtn.WorldPosition);

    void OnChangeMove(int moves)
    {
        if (!UserInfoModel.Instance.Data.GetIntArray("game", "lastMoveCount").Contains(moves))
            return;
        foreach (var button in Buttons.Where(button => button.IsOwned).DefaultIfEmpty(Buttons[0]))
            button.Shake();
    }
}
