/*
 * Sends claimed rewards as icons from the nodes where they were shown to the places that
 * PropHelper gives. OnShow starts all flights together through Fly, then has RunFor hold the
 * window for the longest of them. RunFor lets go of the window before it runs the claim's
 * callback, so claims that overlap share the window and it closes with the last run.
 */
namespace Cubby.Lobby;

/// <summary>
/// Flies claimed rewards to their counters. Its parameter is a <see cref="CliamRewardAniData"/>. It stays when it
/// closes, with its flying icons, for the next claim.
/// </summary>
sealed class ClaimRewardAni : FlightWindow
{
    Pool propParentRect = null!;

    public ClaimRewardAni()
    {
        ViewName = "claim_reward_ani";
        AutoRelease = false;
    }

    const float MoveTime = 0.7f;
    const float SecondsPerUnit = 0.02f;
    const float SwellShare = 0.4f;

    protected override void OnShow(object?[] args)
    {
        var (rewards, action) = args.Required<CliamRewardAniData>(0);
        // In a level nothing flies, but the callback still runs, at once and after Close.
        if (GameRunningData.Instance.IsGaming)
        {
            Close();
            action?.Invoke();
            return;
        }
        var longest = 0f;
        foreach (var (reward, start) in rewards)
            longest = MathF.Max(longest, Fly(reward, start));
        // The flights run side by side, so the wait is the longest one and not their sum; with no
        // rewards it is a single frame.
        RunFor(longest + Clock.FrameSeconds, action);
    }

    protected override Node Layout() =>
        base.Layout().With(new Node("_propParentRect").With(new Pool(PropObj)).Bind(out propParentRect));

    // A flying icon: a prop widget without its count.
    static Node PropObj()
    {
        var icon = Kit.Area(PropControl.Side, PropControl.Side).Named("prop");
        PropHelper.AddPropToBlockNodeAni(icon);
        return icon;
    }

    /// <summary>Starts one reward on its way, and gives the seconds that it will take.</summary>
    float Fly(PropInfo reward, Node start)
    {
        var side = start.Height > 0 ? start.Height : PropControl.Side;
        // Converts the start's height to Sky's units: 100 at world scale 2, under a Sky at scale
        // 1, gives 200.
        var shownSide = side * start.WorldScale.Y / Sky.WorldScale.Y;
        var icon = propParentRect.Spawn(propParentRect.Node);
        var scale = shownSide / PropControl.Side;
        icon.Scale = new(scale);
        var widget = icon.GetInChildren<PropControl>()!;
        var shownId = PropPictures.Styled(reward.PropId);
        widget.SetProp(shownId, reward.Count, reward.Seconds, reward.ImgId);
        widget.LabelCount.Node.SetActive(false);
        icon.WorldPosition = start.WorldPosition;

        var target = PropHelper.GetPropAniTargetTrans(reward.PropId);
        var way = target - icon.WorldPosition;
        var seconds = MoveTime + SecondsPerUnit * MathF.Abs(way.X + way.Y);
        if (reward.PropId == VkConst.PROP_ID.COIN)
            SendNotification(VkConst.Event.NOTICE_CHANGE_PIGGY_COIN, reward);
        // The move is inserted at 0 and so spans both scalings: a way of (3, 4) takes 0.7 + 0.02 *
        // 7 = 0.84 seconds, 0.336 swelling and 0.504 shrinking.
        Tween
            .Sequence(icon)
            .Append(icon.ScaleTo(1.2f * scale, seconds * SwellShare))
            .Append(icon.ScaleTo(0.5f * scale, seconds * (1 - SwellShare)))
            .Insert(0, icon.MoveWorldTo(target, seconds).SetEase(Ease.InBack))
            .OnComplete(() =>
            {
                widget.HideProp(shownId);
                Pool.Despawn(icon);
                SendNotification(VkConst.Event.NOTICE_CLAIM_REWARD_ANI_FINISH, reward);
            });
        return seconds;
    }
}
