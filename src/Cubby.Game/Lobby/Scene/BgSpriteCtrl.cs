namespace Cubby.Lobby;

/// <summary>Gives the lobby's or a level's background the master match's look while that is being played.</summary>
sealed class BgSpriteCtrl(bool isLevel) : ViewComponent
{
    /// <summary>A background that fills its parent, named as the lobby's or the level's picture.</summary>
    public static Node Create(bool isLevel) =>
        new Node(isLevel ? "gameBg" : "hallBg")
            .Stretched()
            .With(new Image { Fit = ImageFit.Stretch })
            .With(new BgSpriteCtrl(isLevel));

    public void ChangeSprite()
    {
        var isMaster = MasterMatchHelper.IsPlayMaster && !MonthActivityHelper.IsInSideLevel;
        var (kind, name) = (isMaster, isLevel) switch
        {
            (true, true) => ("", "images/master/masterGameBg"),
            (true, false) => ("", "images/master/masterHallBg"),
            (false, true) => (VkConst.ABStrategyType.LevelBackgroundImage, "images/map/hallImage"),
            (false, false) => (VkConst.ABStrategyType.HallBackgroundImage, "images/map/hallImage"),
        };
        Node.Require<Image>().Picture = ResourceManager.LoadSprite(ShellFacade.Instance.GetSkinLocation(kind) + name);
    }

    protected override void OnCreate()
    {
        Listen(VkConst.Event.NOTICE_CHANGE_LEVEL_MODEL, ChangeSprite);
        ChangeSprite();
    }
}
