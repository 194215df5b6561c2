/*
 * Collects a like or an unlike, with an optional comment, for the current room. OnShow makes the
 * RoomReport that the taps are logged through, and the thumbs share a group, so at most one is on.
 * Submitting needs a rating; it sends rating and text to the server, logs them, and grants the
 * reward if the gift icon is showing. That icon is the window's sole record of whether the reward
 * is still open.
 */
namespace Cubby.Home;

/// <summary>
/// Asks how the player likes the room being decorated, and rewards the first rating. Its parameter, when there is one,
/// says whether that reward has been claimed already.
/// </summary>
sealed class HouseCommentWindow : BaseWindow
{
    protected override string resourceSkin => "Skin1";

    public HouseCommentWindow() => ViewName = "pupop_house_comment";

    const string LogName = "comment_window";
    const int MaxCommentLength = 300;

    readonly ToggleGroup thumbs = new() { AllowSwitchOff = true };
    TextField comment = null!;
    Node giftIcon = null!;
    RoomReport report = null!;

    static GameHouseModel Home => GameHouseModel.Instance;

    // Each thumb's node, and the rating that it gives.
    static readonly (string Node, string Rating)[] Ratings = [("_likeToogle", "like"), ("_unlikeToogle", "unlike")];

    /// <summary>
    /// Looks up the selected thumb by its node's name. With none selected nothing matches, and Find
    /// gives the default pair, whose rating is null.
    /// </summary>
    string? Rating => Array.Find(Ratings, thumb => thumb.Node == thumbs.Selected?.Node.Name).Rating;

    protected override Node Layout() =>
        Kit.Dialog(
            "home_rate",
            onClose: OnClickCloseBtn,
            Kit.Body("home_rate_question"),
            Kit.Row(40, Thumb(Ratings[0].Node, "green", turn: 0), Thumb(Ratings[1].Node, "red", turn: 180)),
            Kit.Field("home_comment_hint", MaxCommentLength, height: 170, wraps: true)
                .Named("_txtContent")
                .Bind(out comment),
            Kit.Button("home_submit", ButtonColour.Green, OnClickSubmitBtn)
                .With(Kit.Picture("kit/gift", 60).Named("_giftIcon").At(150, 46).Bind(out giftIcon))
        );

    protected override void OnCreate() => comment.Selected += OnChooseText;

    protected override void OnShow(object?[] args)
    {
        // An argument of true hides the gift, and with it the grant on submitting.
        giftIcon.SetActive(!args.At<bool>(0));
        report = new(Home.GetRealRoomId(Home.RoomID) ?? "");
        report.Shown(LogName, Home.GetBiFjId());
    }

    /// <summary>
    /// Both thumbs are one picture, turned by 180 degrees for the unlike; the ring is coloured when
    /// on and grey when off.
    /// </summary>
    Node Thumb(string name, string tone, float turn)
    {
        var node = Kit.Toggle(Kit.Area(150, 150).Named(name), isOn: false, OnToggleChange, Look(tone), Look("grey"));
        node.Require<Toggle>().Group = thumbs;
        return node;

        Node Look(string ring) =>
            Kit.Picture($"kit/orb:{ring}", 150).With(Kit.Picture("home/thumb", 86).At(0, 5).Rotated(turn));
    }

    void OnToggleChange(bool isOn)
    {
        // Switching off is ignored, so changing from one thumb to the other logs just the new
        // rating.
        if (isOn && Rating is { } rating)
            report.Clicked(LogName, rating);
    }

    void OnChooseText() => report.Clicked(LogName, "enter");

    void OnClickCloseBtn()
    {
        report.Clicked(LogName, "close");
        Close();
    }

    void OnClickSubmitBtn()
    {
        // Checked before TryLeave, so a press without a rating shows a hint and leaves the window
        // open for another try.
        if (Rating is not { } rating)
        {
            HallTipWindow.ShowWord("home_rate_first");
            report.Clicked(LogName, "submit_fail");
            return;
        }
        if (!TryLeave())
            return;

        var suggestion = new Json
        {
            ["action"] = "submit_suggestion",
            ["content"] = comment.Text,
            ["level"] = Home.RoomID,
            ["info"] = new Json { ["choose_style"] = report.Style, ["like_or_unlike"] = rating },
        };
        NetworkManager.Instance.Request("tool", suggestion);
        report.Clicked(LogName, "submit");
        // This log learns whether there was a comment, while the text itself goes in the request
        // above.
        BIClientLog.HOUSE_COMMENT_SUBMIT(
            Home.GetBiFjId(),
            report.Style,
            rating,
            report.Reward.Ids,
            report.Reward.Counts,
            comment.Text != "",
            Home.CurRoomType
        );
        // The notice sent after the grant hides the gift in the finish window too, which then
        // reports the reward as claimed when it opens this window again.
        if (giftIcon.ActiveSelf)
            RoomReport.Grant(
                Home.GetFinishReward(report.Room),
                "rate",
                () => SendNotification(VkConst.Event.NOTICE_HOUSE_FINISH_REWARD_CLAIM)
            );
        Close();
    }
}
