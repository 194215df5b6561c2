/*
 * Draws the lobby's crown button and opens the window that suits its state. Layout builds the
 * nodes and fills the fields, so it has to run before SetShowData, which reads the player's level
 * and streak and switches those nodes. The lock flag that SetShowData leaves behind decides which
 * window a tap opens.
 */
namespace Cubby.Events;

/// <summary>The crown over the start window: locked, or the streak and the boosters that it gives.</summary>
sealed class HallCrownActivityBtn : ViewComponent
{
    /// <summary>
    /// Indexed by streak, from 0 to Highest, hence the one extra place.
    /// </summary>
    readonly Node[] levelNodes = new Node[CrownHelper.Highest + 1];
    Node lockNode = null!;
    Node unLockNode = null!;
    Label caption = null!;
    Node propObj = null!;
    Label propCount = null!;
    bool isLock;

    public void SetShowData()
    {
        var player = UserInfoModel.Instance;
        if (player.CurrentLevel == CrownHelper.StartLevel)
            SendNotification(VkConst.Event.NOTICE_CROWN_LEVEL_CLEAR, this);
        // With the fallback levels 32 and 52, level 51 is locked and 52 is not. Below ShowLevel
        // this is false too, so false alone does not mean that the streak has begun.
        isLock = player.CurrentLevel >= CrownHelper.ShowLevel && player.CurrentLevel < CrownHelper.StartLevel;
        var streak = isLock ? 0 : player.CrownLevel;

        // A streak outside 0 to Highest matches no index and leaves every crown hidden.
        foreach (var (level, node) in levelNodes.Index())
            node.SetActive(level == streak);
        lockNode.SetActive(isLock);
        unLockNode.SetActive(!isLock);
        propObj.SetActive(streak > 0);
        propCount.Text = $"X{streak}";
        caption.Text =
            isLock ? Word.Format("H_start_level", CrownHelper.StartLevel)
            : streak > 0 ? ""
            : Word.GetWord("crown_short");
    }

    protected override Node Layout() =>
        Kit.Area(140, 150)
            .Named("crown_streak")
            .OnTap(OnClickBtn)
            .With(
                Kit.Area(116, 116).At(0, 16).With(levelNodes.Select((_, level) => LevelNode(level))),
                Kit.Picture("kit/lock", 52).Named("lockNode").At(42, -8).Bind(out lockNode),
                Plate(),
                new Node("unLockNode")
                    .With(
                        Kit.Row(
                                2,
                                CrownHelper.Boosters(42),
                                Kit.Label(Styles.Rimmed("teal", 25), 40, 34).Named("propCount").Bind(out propCount)
                            )
                            .At(0, EventKit.PlateY)
                            .Named("propObj")
                            .Bind(out propObj)
                    )
                    .Bind(out unLockNode)
            );

    // The plate names the start level while the crown is locked.
    Node Plate()
    {
        var plate = EventKit.Plate("teal", "", out caption);
        caption.Node.Named("lockText");
        return plate;
    }

    // The crown of each streak, of which the one of the player's streak shows.
    Node LevelNode(int level) =>
        levelNodes[level] = Kit.Picture(CrownHelper.PictureOf(level), 116).Named($"levelNodes[{level}]").Hidden();

    void OnClickBtn()
    {
        BIClientLog.HALL_BTN_CLICK(nameof(HallCrownActivityBtn));
        if (isLock)
            ViewFactory.Instance.PopupWindow<HallCrownActivityLockWindow>();
        else
            ViewFactory.Instance.PopupWindow<HallCrownActivityWindow>();
        // Both windows call SetupOpenAd as they close, which is the counterpart of this call.
        GameSuccessAdWindow.HideOpenAd();
    }
}
