using static Cubby.Frame.VkConst;

namespace Cubby.Data;

/// <summary>Counts and changes everything that the player can own, wherever it is kept.</summary>
static partial class PropHelper
{
    /// <summary>The boosters in the order in which they are shown: the usual set, then the alternative one.</summary>
    public static readonly IReadOnlyList<int> BoosterId =
    [
        PROP_ID.ROCKET,
        PROP_ID.BOMB,
        PROP_ID.DISCO,
        PROP_ID.EASYBOMB,
        PROP_ID.C4,
        PROP_ID.TNT,
    ];

    /// <summary>The framed picture of each booster, by the name under which the skins keep it.</summary>
    public static readonly IReadOnlyDictionary<int, string> ImageNames = new Dictionary<int, string>
    {
        [PROP_ID.ROCKET] = "UI_Rocket",
        [PROP_ID.BOMB] = "UI_Bomb",
        [PROP_ID.DISCO] = "UI_Disco",
        [PROP_ID.EASYBOMB] = "DC_EasyBomb",
        [PROP_ID.C4] = "DC_C4",
        [PROP_ID.TNT] = "DC_TNT",
    };

    const int LoggedUnlimitedLives = 5;

    static readonly int[] InLevelProps = [PROP_ID.HAMMER, PROP_ID.GLOVE, PROP_ID.ANVIL, PROP_ID.SHUFFLE];
    static readonly int[] Boosters = [PROP_ID.ROCKET, PROP_ID.BOMB, PROP_ID.DISCO];
    static readonly int[] AlternativeBoosters = [PROP_ID.EASYBOMB, PROP_ID.C4, PROP_ID.TNT];

    static Dictionary<int, List<PropInfo>>? unannounced;

    static UserInfoModel User => UserInfoModel.Instance;

    /// <summary>Free items that have expired count until <see cref="GetRecentFreeItemEndTime"/> clears them away.</summary>
    public static int GetPropCount(int propId) =>
        IsFreeItem(propId) ? FreeItemsOf(propId).Items.Sum(count => count.GetInt()) : User.Items.GetInt($"{propId}");

    /// <summary>The prop's name in the current booster style; empty when it has none.</summary>
    public static string GetPropName(int propId) =>
        PROP_NAME.GetValueOrDefault(Restyle(propId, Boosters, AlternativeBoosters), "");

    /// <summary>Changes a count, unless that would make it negative.</summary>
    public static bool CheckAndChangePropCount(
        int propId,
        int count,
        PROP_FROM from = default,
        int seconds = 0,
        int imgId = 0
    )
    {
        if (GetPropCount(propId) + count < 0)
            return false;
        ChangePropCount(propId, count, from, seconds, imgId);
        return true;
    }

    /// <summary>Changes a count and tells the views. Boosters of either style are counted as the usual ones.</summary>
    public static void ChangePropCount(int propId, int count, PROP_FROM from = default, int seconds = 0, int imgId = 0)
    {
        propId = Restyle(propId, AlternativeBoosters, Boosters);
        ChangePropCountNoNotice(propId, count, from, seconds, imgId);
        SetPropChangeNotice(propId, count, from);
    }

    /// <summary>Changes a count for a caller that shows the change itself.</summary>
    public static void ChangePropCountNoNotice(
        int propId,
        int count,
        PROP_FROM from = default,
        int seconds = 0,
        int imgId = 0
    )
    {
        Log.Info($"充值-回 ：   ChangePropCount : {propId} count : {count}");
        var finalCount = 0;
        switch (propId)
        {
            case PROP_ID.HEART_TIME:
                HeartHelper.AddFullHeart(count * TimeSpan.MillisecondsPerSecond);
                finalCount = LoggedUnlimitedLives;
                break;
            case PROP_ID.HEART:
                finalCount = AddLivesToInbox(count, from);
                break;
            case PROP_ID.PROP_PROFILE_PHOTO or PROP_ID.PROP_PHOTO_FRAME:
                PersonalInfoModel.Win(imgId, isFrame: propId == PROP_ID.PROP_PHOTO_FRAME);
                break;
            case PROP_ID.PEARL:
                GameHouseModel.Instance.DiamondCount += count;
                GameHouseModel.Instance.AddDiamondCount = count;
                break;
            case var _ when IsFreeItem(propId):
                ChangeFreeItem(propId, count, seconds);
                break;
            default:
                finalCount = User.Items.Increase($"{propId}", count);
                NoteSpending(propId, -count);
                break;
        }
        User.Save();
        BIClientLog.GAME_PROERTY_CHANGE(propId, count, finalCount, (int)from);
    }

    /// <summary>
    /// Adds a change to the next NOTICE_PROPS_CHANGE, whose body is a <c>Dictionary&lt;int, List&lt;PropInfo&gt;&gt;</c>
    /// of all changes since the last, by prop id.
    /// </summary>
    public static void SetPropChangeNotice(int propId, int count, PROP_FROM from = default)
    {
        if (unannounced is null)
        {
            unannounced = [];
            Timer.RegisterOnComplete(0, SendNotice, canCancelByAll: false);
        }
        unannounced.TryAdd(propId, []);
        unannounced[propId].Add(CreatePropInfo(propId, count, from));
    }

    /// <summary>The counts of the in-level props and the boosters.</summary>
    public static Dictionary<int, int> GetUserAllProps(bool isIncludeZero = false) =>
        InLevelProps
            .Concat(Boosters)
            .Where(propId => isIncludeZero || GetPropCount(propId) != 0)
            .ToDictionary(propId => propId, GetPropCount);

    /// <summary>The whole inventory as the business log wants it: eighteen numbers with blanks between.</summary>
    public static string GetAllPropCountForBI()
    {
        double[] values =
        [
            User.Coins,
            User.Lives,
            User.LiveList.Count,
            .. InLevelProps.Select(GetPropCount),
            User.UnlimitedLivesMillisLeft,
            .. FreeItemIds.Select(GetPropCount),
            .. Boosters.Select(GetPropCount),
        ];
        return string.Join(
            ' ',
            values.Select(value => value.ToString(System.Globalization.CultureInfo.InvariantCulture))
        );
    }

    public static PropInfo CreatePropInfo(
        int propId,
        int count,
        PROP_FROM from = default,
        int seconds = 0,
        int imgId = 0
    ) =>
        new()
        {
            PropId = propId,
            Count = count,
            From = from,
            Seconds = seconds,
            ImgId = imgId,
        };

    static int Restyle(int propId, int[] from, int[] to) =>
        LayerConfigModel.Instance.UsesAlternativeBoosters && Array.IndexOf(from, propId) is >= 0 and var index
            ? to[index]
            : propId;

    /// <summary>
    /// The most lives the inbox holds. A grant is one entry a life, so a count that a reply takes past any real prize
    /// would otherwise stall the game while it filled.
    /// </summary>
    public const int MostInboxLives = 999;

    static int AddLivesToInbox(int count, PROP_FROM from)
    {
        var room = Math.Max(0, MostInboxLives - User.LiveList.Count);
        if (count > room)
            Log.Warning($"A grant of {count} lives is cut to the {room} that the inbox has room for.");
        for (var i = 0; i < Math.Min(count, room); i++)
            User.LiveList.Add(new Json { ["type"] = $"{from}", ["from_user_info"] = $"{from}" });
        return User.LiveList.Count;
    }

    static void NoteSpending(int propId, int spent)
    {
        if (spent == 1 && InLevelProps.Contains(propId))
        {
            var uses = User.AddOtherCount(OtherCountType.GameProp);
            CountPropUse();
            BIClientLog.SendOperatingLog(BIOperatingRoot.USE_ITEM_ROOT + uses);
        }
        else if (spent > 0 && propId == PROP_ID.COIN)
        {
            EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_USE_COIN, spent);
            HallTaskModel.Instance.AddTaskCount(HallTaskType.UseCoins, spent);
        }
        else if (spent == 1 && Boosters.Contains(propId))
            CountPropUse();
    }

    static void CountPropUse() => HallTaskModel.Instance.AddTaskCount(HallTaskType.UseProps, 1);

    // A change that a listener makes goes into the next notice.
    static void SendNotice()
    {
        var changes = unannounced;
        unannounced = null;
        User.Save();
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_PROPS_CHANGE, changes);
    }
}
