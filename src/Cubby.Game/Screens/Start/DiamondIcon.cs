/*
 * Works out how many diamonds a level pays from the house configuration and shows them on a badge.
 * Init hides the badge when RewardOf gives null, and greys the picture and adds a cross for a
 * failed level. Layout must have bound the nodes before Init runs.
 */
namespace Cubby.Screens;

/// <summary>The badge that shows the diamonds for the home which a level pays, or which a failed one would have.</summary>
sealed class DiamondIcon : ViewComponent
{
    const int LastRewardingLevel = 1200;

    Image dropImg = null!;
    Label diamondCount = null!;
    Node failObj = null!;

    /// <summary>The diamonds for winning a level; null when it pays none.</summary>
    public static int? RewardOf(int level)
    {
        var home = LayerConfigModel.Instance.GetValue("house_game_config");
        if (!home.GetBool("is_open") || MonthActivityHelper.IsInSideLevel)
            return null;
        if (MasterMatchModel.Instance.GetIsMasterModel())
        {
            var space = home.GetInt("master_space");
            // With a spacing of 5, the shown levels 1, 6 and 11 pay. The check for a positive
            // spacing comes first, as a remainder by zero would throw.
            return space > 0 && MasterMatchModel.Instance.GetShowLevel() % space == 1
                ? home.GetInt("master_reward")
                : null;
        }
        var (place, counts) = (
            Array.IndexOf(home.GetIntArray("reward_level"), level),
            home.GetIntArray("reward_count")
        );
        // The two lists pair up by position: levels [10, 20] with counts [3, 5] pay 5 for level
        // 20. An unlisted level has place -1 and pays nothing, as does one without a matching
        // count.
        return level <= LastRewardingLevel && place >= 0 && place < counts.Length ? counts[place] : null;
    }

    public void Init(int curLevel, bool isFail)
    {
        var reward = RewardOf(curLevel);
        Node.SetActive(reward is not null);
        diamondCount.Text = reward is null ? "" : $"{reward}";
        failObj.SetActive(isFail);
        dropImg.Node.IsGrey = isFail;
    }

    protected override Node Layout() =>
        Kit.Picture("kit/orb:wood", 112)
            .Named("diamond_icon")
            .With(
                Kit.Picture("props/diamond", 74).Named("dropImg").At(0, 2).Bind(out dropImg),
                Kit.Label(Styles.Number, 100, 48).Named("diamondCount").At(34, -38).Bind(out diamondCount),
                Kit.Picture("kit/cross:red", 46).Named("failObj").At(38, 36).Bind(out failObj)
            );
}
