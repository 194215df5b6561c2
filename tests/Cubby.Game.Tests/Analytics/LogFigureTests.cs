/*
 * Pins the names, order and form of the fields that the BIClientLog operations send, using two
 * tables and a theory for each. Rows gives an id and a list of keys for an operation, which is
 * found by reflection and called with made-up arguments from Sample. Values holds ready-made calls
 * with chosen arguments and the exact text they must produce. Both theories open a blank game,
 * send one event, fetch it by id and compare the part before BI_LOG_COUNTER. The table keys serve
 * as case names, and the test looks its row up again by that name.
 */
using System.Reflection;
using Counts = System.Collections.Generic.IReadOnlyDictionary<int, int>;

namespace Cubby.Game.Tests;

/// <summary>
/// The business-log catalogue as the log server reads it: each operation's id and its own keys, in their order. Every
/// operation is called with the same sample values; a map is { 11: 2 }, so that its keys end in 11.
/// </summary>
public sealed class LogFigureTests
{
    // Operation/number of arguments: (event id, own keys). An argument that an event does not send is left out.
    static readonly Dictionary<string, (int Id, string Keys)> Rows = new()
    {
        ["GAME_LOGIN_SCENE_ENTER/0"] = (204680001, ""),
        ["GAME_HELLO/2"] = (204680003, "success statusCode"),
        ["GAME_START_LOAD_HALL/0"] = (204680004, ""),
        ["GAME_ENTER_HALL/0"] = (204680005, ""),
        ["GAME_APPLICATION_QUIT/0"] = (204680006, "position"),
        ["GAME_APPLICATION_PAUSE/0"] = (204680007, ""),
        ["GAME_APPLICATION_RESUME/0"] = (204680008, ""),
        ["GAME_SHELL_INIT/0"] = (204680011, ""),
        ["GAME_START_LOGIN/0"] = (204680012, ""),
        ["GAME_LOGIN_SUCCESS/0"] = (204680013, ""),
        ["GAME_LOGIN_FAILURE/0"] = (204680015, ""),
        ["GAME_BIND_USER/2"] = (204680016, "isNewUser country"),
        ["HALL_UPDATEWINDOW_REQUEST/2"] = (204681096, "result request_sn"),
        ["HALL_UPDATEWINDOW_CLICK/2"] = (204681097, "btnName url"),
        ["HALL_UPDATEWINDOW_SHOW/2"] = (204681098, "state is_force"),
        ["GAME_CHARGE_CALLBACK/5"] = (204680014, "windowName status prodId money chrage_n"),
        ["GAME_PROERTY_CHANGE/4"] = (204680018, "propId count from finalCount"),
        ["HALL_ADD_COIN_BTN_CLICK/2"] = (204681009, "coin boostersOwned11"),
        ["HALL_SHOP_CLOSE/2"] = (204681029, "coin boostersOwned11"),
        ["HALL_SHOP_MORE_ITEM_BTN_CLICK/2"] = (204681030, "coin boostersOwned11"),
        ["HALL_SHOP_ITEM_BTN_CLICK/3"] = (204681031, "itemIdx coin boostersOwned11"),
        ["HALL_SHOP_OPEN/3"] = (204681032, "coin heart boostersOwned11"),
        ["HALL_SHOP_SHOW/3"] = (204681033, "coin heart boostersOwned11"),
        ["HALL_SALE_ACTIVITY_SHOW/1"] = (204681079, "productId"),
        ["GetShopInfoList/1"] = (204681094, "priceType"),
        ["PIGGYBANK_BUY_BTN/2"] = (204681095, "productId buyTime"),
        ["READY_SHOW_SHOP/2"] = (204681099, "window type"),
        ["LEVEL_BUY_BOOSTER_INLEVEL_SUCCESS/4"] = (204682022, "cost remainCoin boosterType goal11"),
        ["LEVEL_BUY_BOOSTER_OUTLEVEL_SUCCESS/3"] = (204682023, "cost remainCoin boosterType"),
        ["PLAY_AD_SUCCESS/3"] = (204680019, "playWindowName count 11"),
        ["PLAY_AD_FAIL/2"] = (204680020, "playWindowName count"),
        ["LOAD_REWARD_AD_SUCCESS/0"] = (204680021, ""),
        ["LOAD_REWARD_AD_FAIL/0"] = (204680022, ""),
        ["PLAY_REWARD_AD_SUCCESS/4"] = (204680023, "WindowName position from_name level_version"),
        ["PLAY_REWARD_AD_FAIL/2"] = (204680024, "WindowName position"),
        ["REWARD_AD_CLICK/1"] = (204680025, "WindowName"),
        ["REWARD_AD_CLOSE/1"] = (204680026, "WindowName"),
        ["REWARD_AD_BUTTON_SHOW/2"] = (204680027, "WindowName count"),
        ["PLAY_INSERT_SUCCESS/0"] = (204680047, ""),
        ["PLAY_INSERT_CLOSE/1"] = (204680048, "playWindowName"),
        ["Load_AD_Info/3"] = (204680049, "ad_slotId ad_provider ad_load_type"),
        ["PLAY_InfoAD_SUCCESS/1"] = (204680050, "playInfoWindowName"),
        ["PLAY_InfoAD_Fail/1"] = (204680051, "playInfoWindowName"),
        ["PLAY_INSERT_LOAD_FAIL/0"] = (204680054, ""),
        ["PLAY_INSERT_PLAY_FAIL/2"] = (204680055, "error ad_sn detail"),
        ["GOTO_PLAY_INSERT/1"] = (204680056, "playWindowName"),
        ["LOAD_BANNER_AD_SUCCESS/0"] = (204680057, ""),
        ["LOAD_BANNER_AD_FAIL/0"] = (204680058, ""),
        ["SHOW_BANNER_AD/1"] = (204680059, "window_name"),
        ["HIDE_BANNER_AD/1"] = (204680060, "window_name"),
        ["CLICK_BANNER_AD/1"] = (204680061, "window_name"),
        ["LOAD_NATIVEFEED_AD_SUCCESS/0"] = (204680063, ""),
        ["LOAD_NATIVEFEED_AD_FAIL/0"] = (204680064, ""),
        ["SHOW_NATIVEFEED_AD/0"] = (204680065, ""),
        ["HIDE_NATIVEFEED_AD/0"] = (204680066, ""),
        ["GAME_AD_LAYER_CHANGE/1"] = (204680067, "ad_sn"),
        ["REDBAG_CLICK_BTN/2"] = (204680033, "position state"),
        ["GAME_REDPAPER_CLICK_RECORD_BTN/0"] = (204680039, ""),
        ["GAME_REDPAPER_WITHDRAW_SUCCESS/2"] = (204680044, "amountWithdraw amountTotal"),
        ["GAME_REDPAPER_WITHDRAW_FAIL/2"] = (204680045, "amountWithdraw amountTotal"),
        ["HW_REDPAPER_OPEN_WINDOW_DATA_BACK/3"] = (204680052, "amount_total amount_thistime from"),
        ["HW_REDPAPER_CLICK_BTN/3"] = (204680053, "window_name btn_name amount_total"),
        ["HALL_LEVEL_BTN_CLICK/2"] = (204681001, "state type"),
        ["HALL_ADD_HEART_BTN_CLICK/2"] = (204681008, "heart coin"),
        ["HALL_TEAM_TAB_CLICK/1"] = (204681012, "lives"),
        ["HALL_SETTINGS_TAB_CLICK/0"] = (204681014, ""),
        ["BI_HALL_GUIDE_SHOW/1"] = (204681027, "levelDescription"),
        ["BI_HALL_GUIDE_CLOSE/1"] = (204681028, "levelDescription"),
        ["HALL_DAYLIBONUS_GET_REWARD/3"] = (204681034, "propId propCount days"),
        ["BI_OUTOFLEVEL_GUIDE_SHOW/1"] = (204681036, "levelDescription"),
        ["BI_OUTOFLEVEL_GUIDE_CLOSE/1"] = (204681037, "levelDescription"),
        ["SUPPORT_BTN_CLICK/0"] = (204681038, ""),
        ["HALL_USER_LAYER_INFO/4"] = (204681040, "nowslice startslice changeLevel levelCount"),
        ["HALL_BTN_CLICK/1"] = (204681055, "btnName"),
        ["HALL_RETURN_GIFT_SHOW/2"] = (204681064, "giftId giftSn"),
        ["HALL_RETURN_GIFT_GET/2"] = (204681065, "giftId giftSn"),
        ["HALL_CS_GIFT_SHOW/1"] = (204681068, "giftId"),
        ["HALL_CS_GIFT_GET/1"] = (204681069, "giftId"),
        ["HALL_RATE_CLICK/1"] = (204681076, "form"),
        ["HALL_RATE_WINDOW_SHOW/0"] = (204681077, ""),
        ["HALL_RATE_COMPLAIN_CLICK/0"] = (204681078, ""),
        ["HALL_REFILL_CLICK/2"] = (204681090, "type heart"),
        ["HALL_WINDOW_SHOW/1"] = (204681100, "window_name"),
        ["HALL_START_WINDOW_SHOW/0"] = (204681002, ""),
        ["HALL_START_WINDOW_CLOSE/0"] = (204681003, ""),
        ["HALL_START_WINDOW_PLAY/6"] = (
            204681004,
            "from crownLevel coin from_name level_version boostersCarried11 boostersOwned11"
        ),
        ["CLICK_START_WINDOW_BOOSTER/3"] = (204681080, "isGuide isClick propId"),
        ["AUTO_START_WINDOW_BOOSTER/1"] = (204681081, "propId"),
        ["START_WINDOW_BOOSTER_GUIDE_SHOW/0"] = (204681091, ""),
        ["AUTO_START_WINDOW_SHOW/0"] = (204681092, ""),
        ["CLICK_START_WINDOW_CLOSE_BTN/0"] = (204681093, ""),
        ["BI_SEND_MSG_TO_GM_BTN_CLICK/0"] = (204681039, ""),
        ["HALL_TEAMTOURNAMENT_GET_REWARD/2"] = (204681035, "propId propCount"),
        ["ASK_LIVES/0"] = (204681048, ""),
        ["GET_LIVES/2"] = (204681049, "heart_type from_name"),
        ["BI_HALL_TEAMCHEST_ICON_APPEAR/2"] = (204681052, "teamNameAndID propCount"),
        ["BI_HALL_TEAMCHEST_BTN_CLICK/2"] = (204681053, "teamNameAndID propCount"),
        ["BI_HALL_TEAMCHEST_GET_REWARD/2"] = (204681054, "teamNameAndID reward11"),
        ["ADD_LIVES/3"] = (204681057, "lives_count add_lives_count add_lives"),
        ["HALL_TEAM_INVITE_JOIN/1"] = (204681060, "teamNameAndID"),
        ["HALL_TEAM_INVITE_REFUSE/1"] = (204681061, "teamNameAndID"),
        ["HALL_TEAM_INVITE_SUCCESS/1"] = (204681062, "teamNameAndID"),
        ["SEND_LIVES/2"] = (204681063, "team_id help_name"),
        ["HALL_CLICK_PAGETEAM_JOIN_BTN/1"] = (204681083, "teamNameAndID"),
        ["HALL_CLICK_TEAMINFO_JOIN_BTN/1"] = (204681084, "teamNameAndID"),
        ["TEAMINFO_JOIN_SUCCESS/2"] = (204681085, "state teamNameAndID"),
        ["TEAM_INVITE_GUIDE_SHOW/2"] = (204681086, "state teamNameAndID"),
        ["TEAM_INVITE_GUIDE_REFUSE_BTN/1"] = (204681087, "teamNameAndID"),
        ["TEAM_INVITE_GUIDE_JOIN_BTN/1"] = (204681088, "teamNameAndID"),
        ["TEAM_INVITE_GUIDE_JOIN_SUCCESS/1"] = (204681089, "teamNameAndID"),
        ["HALL_TEAM_CREATE_SUCCESS/3"] = (204681101, "heart_count coin_count team_name"),
        ["HALL_STAR_CHEST_GET_REWARD/2"] = (204681021, "reward11 open_chest_goal"),
        ["HALL_MILESTONE_CHEST_GET_REWARD/2"] = (204681023, "reward11"),
        ["BI_HALL_DAILYCHALLENGE_JOIN/3"] = (204681041, "dailyCollect_sn propID propCount"),
        ["BI_HALL_DAILYCHALLENGE_SUCCESS/3"] = (204681042, "dailyCollect_sn propID propCount"),
        ["BI_HALL_DAILYCHALLENGE_FAIL/4"] = (204681043, "dailyCollect_sn propID propCount hasCollectCount"),
        ["BI_HALL_DAILYCHALLENGE_GET_REWARD/4"] = (204681044, "dailyCollect_sn propID propCount rewardCount"),
        ["BI_HALL_TREASUREHUNT_SUCCESS/3"] = (204681046, "huntSn propCount time"),
        ["BI_HALL_TREASUREHUNT_GET_REWARD/3"] = (204681047, "huntSn propCount reward11"),
        ["BI_HALL_DAILYCHALLENGE_BTN_CLICK/3"] = (204681050, "dailyCollect_sn propID propCount"),
        ["BI_HALL_TREASUREHUNT_BTN_CLICK/2"] = (204681051, "huntSn propCount"),
        ["ADD_UNLIMITLIVES/1"] = (204681058, "unlimit_time"),
        ["GAME_ENTER_LEVEL/4"] = (204680009, "crownLevel from_name level_version first_try"),
        ["LEVEL_SLOT_CLICK/8"] = (204682001, "slotX slotY shapeBit leftMoves score from_name level_version goal11"),
        ["LEVEL_BOOSTER_BTN_CLICK/4"] = (204682002, "boosterType leftMoves score goal11"),
        ["LEVEL_BOOSTER_USE_SLOT_CLICK/7"] = (204682003, "boosterType slotX slotY shapeBit leftMoves score goal11"),
        ["LEVEL_BOOSTER_BTN_CANCEL/1"] = (204682004, "boosterType"),
        ["LEVEL_PASS_LEVEL/17"] = (
            204682005,
            "leftMoves score coin heart infiniteStrengthEndTime max_heart first_try crownLevel status from_name level_version allProp stepLeft levelScore totalScore nomoves_times param_3 param_4 levelCount"
        ),
        ["LEVEL_FAILED_LEVEL/11"] = (
            204682006,
            "score coin nomoves_times from_name keyCount levelScore level_version stepLeft totalScore param_3 param_4 goal11"
        ),
        ["LEVEL_FINISH_WINDOW_SHOW/1"] = (204682007, "score"),
        ["LEVEL_OUT_OF_MOVES_WINDOW_SHOW/5"] = (204682008, "crownLevel cost from hasBundle goal11"),
        ["LEVEL_OUT_OF_MOVES_WINDOW_CLOSE/2"] = (204682009, "cost goal11"),
        ["LEVEL_LOSE_CROWN_WINDOW_SHOW/3"] = (204682010, "crownLevel cost goal11"),
        ["LEVEL_LOSE_CROWN_WINDOW_CLOSE/3"] = (204682011, "crownLevel cost goal11"),
        ["LEVEL_LOSE_CROWN_WINDOW_CONTINUE/3"] = (204682012, "crownLevel cost goal11"),
        ["LEVEL_OUT_OF_MOVES_WINDOW_CONTINUE/2"] = (204682013, "cost goal11"),
        ["LEVEL_TAP_TO_SKIP/1"] = (204682014, "leftMoves"),
        ["LEVEL_BOOSTER_INFO/2"] = (204682015, "crownLevel booster11"),
        ["LEVEL_OUTOFMOVES_RETRY_SUCCESS/1"] = (204682016, "btnName"),
        ["HALL_QUIT_BTN_CLICK/2"] = (204682017, "scene goal11"),
        ["HALL_LEVEL_GENERATE_BOOSTER/5"] = (204682018, "slotX slotY shapeBit leftMoves goal11"),
        ["HALL_LEVEL_TRIGGER_BOOSTER/10"] = (
            204682019,
            "slotX slotY shapeBit leftMoves type cost first_try boosterCount count goal11"
        ),
        ["HALL_LEVEL_STATUS/9"] = (
            204682020,
            "leftMoves from_name level_version stepLeft levelScore first_try boostersOwned11 slots shapeStates"
        ),
        ["LEVEL_BUY_STEPS_SUCCESS/4"] = (204682021, "cost from_name level_version goal11"),
        ["LEVEL_AUTO_SHUFFLE/0"] = (204682024, ""),
        ["LEVEL_ENTER_GAME_DIFF/16"] = (
            204682025,
            "userLayer abilityGroup diffScore dayScore levelScore recurScore daySwitch abilityStatus passLevelStatus levelVersion dayVersion from_name totalScore difflevel level_version productId"
        ),
        ["LEVEL_EXIT_GAME_DIFF/6"] = (204682026, "ABgroup userLayer onceScore diffScore boosterCount isWin"),
        ["LEVEL_GAME_FAIL/15"] = (
            204682032,
            "heart infiniteStrengthEndTime max_heart from_name keyCount param_0 param_1 param_2 levelScore level_version stepLeft totalScore nomoves_times param_3 param_4 goal11"
        ),
        ["LEVEL_OUTOFMOVES_SALE_CLICK/1"] = (204682033, "btnName"),
        ["LEVEL_OUTOFMOVES_SALE_REQUEST/2"] = (204682034, "result request_sn"),
        ["REWARD_AD_BUTTON_CLICK/3"] = (204680028, "WindowName time count"),
        ["REWARD_WINDOW_SHOW/2"] = (204680029, "WindowName count"),
        ["REWARD_NOAD_BUTTON_CLICK/3"] = (204680030, "WindowName ButtonName count"),
        ["PLAY_REWARD_RECEIVED/2"] = (204680073, "param_0 param_1"),
        ["MONTH_ACTIVITY_GUIDE_SHOW/2"] = (204681067, "GuideName month_Sn"),
        ["MONTH_ACTIVITY_UNLOCK_LEVEL/1"] = (204681070, "unlockDay"),
        ["MONTH_ACTIVITY_GAME_START_WINDOW/1"] = (204681071, "ClickBtn"),
        ["MONTH_ACTIVITY_CHEST_OPEN/3"] = (204681072, "Chest keyCount today"),
        ["MONTH_ACTIVITY_CHEST_REWARD/4"] = (204681073, "Chest keyCount today month_Sn"),
        ["MONTH_ACTIVITY_CHEST_CLICK/4"] = (204681075, "Chest status keyCount day"),
        ["SIDELEVEL_SUCCESS_WINDOW_SHOW/0"] = (204682029, ""),
        ["SIDELEVEL_FAIL_WINDOW_SHOW/0"] = (204682030, ""),
        ["MASCOT_SKILL_BLAST_BEFORE/4"] = (204682027, "slotX slotY leftMoves goal11"),
        ["MASCOT_SKILL_BLAST_LATER/4"] = (204682028, "slotX slotY leftMoves goal11"),
        ["MASCOT_SKILL_BLAST_SLOT/3"] = (204682031, "stepSet stepLeft shapeName"),
        ["LIVE_COIN_DETAIL/3"] = (204681103, "window_name economy_type count"),
        ["BOX_CHEST_OPEN/1"] = (204681020, "window_name"),
        ["BOX_CHEST_OPEN/2"] = (204681020, "window_name open_goal"),
        ["BOX_CHEST_BUTTON_CLICK/2"] = (204681022, "window_name button_type"),
        ["BOX_CHEST_BUTTON_CLICK/3"] = (204681022, "window_name button_type open_chest_goal"),
        ["LEVEL_REALLY_MOVE/5"] = (204682044, "leftMoves type from_name level_version goal11"),
        ["FIREWORKS_MIX/3"] = (204682048, "param_0 param_1 param_2"),
        ["FIREWORKS_USE_FINISH/4"] = (204682049, "param_0 param_1 param_2 param_3"),
        ["HOUSE_COIN_USE_DETAIL/6"] = (204682051, "param_0 param_1 param_2 param_3 param_4 param_5"),
        ["IDLE_HOME_BTN/4"] = (204683020, "param_0 param_1 param_2 param_3"),
        ["IDLE_DIAMOND_CHANGE/4"] = (204683027, "param_0 param_1 param_2 param_3"),
        ["IDLE_BUILE_ROOM/5"] = (204683036, "param_0 param_1 param_2 param_3 param_4"),
        ["IDLE_INVITATION_CLICK/4"] = (204683037, "param_0 param_1 param_2 param_3"),
        ["IDLE_HOUSE_CLICK/8"] = (204683038, "param_0 param_1 param_2 param_3 param_4 param_5 param_6 param_7"),
        ["IDLE_HOUSE_WINDOW/5"] = (204683039, "param_0 param_1 param_2 param_3 param_4"),
        ["HOUSE_GUIDE_SHOW/2"] = (204683040, "param_0 param_1"),
        ["HOUSE_GUIDE_CLOSE/2"] = (204683041, "param_0 param_1"),
        ["HOUSE_FINISH_WINDOW/6"] = (204683042, "param_0 param_1 param_2 param_3 param_4 param_5"),
        ["HOUSE_FINISH_CLICK/7"] = (204683043, "param_0 param_1 param_2 param_3 param_4 param_5 param_6"),
        ["HOUSE_COMMENT_SUBMIT/7"] = (204683044, "param_0 param_1 param_2 param_3 param_4 param_5 param_6"),
        ["HOUSE_REWARD_WINDOW/5"] = (204683045, "param_0 param_1 param_2 param_3 param_4"),
        ["HOUSE_REWARD_CLAIM/5"] = (204683046, "param_0 param_1 param_2 param_3 param_4"),
        ["HOUSE_ARROW_SHOW/2"] = (204683047, "param_0 param_1"),
        ["HOUSE_TALK_SHOW/4"] = (204683048, "param_0 param_1 param_2 param_3"),
        ["HOUSE_TALK_FAST/4"] = (204683049, "param_0 param_1 param_2 param_3"),
        ["HOUSE_TALK_CLOSE/4"] = (204683050, "param_0 param_1 param_2 param_3"),
        ["HOUSE_TALK_BACK/4"] = (204683051, "param_0 param_1 param_2 param_3"),
        ["HOUSE_ANI_START/3"] = (204683052, "param_0 param_1 param_2"),
        ["HOUSE_ANI_SKIP/3"] = (204683053, "param_0 param_1 param_2"),
        ["HOUSE_ANI_CLOSE/3"] = (204683054, "param_0 param_1 param_2"),
        ["HOUSE_SIDE_ICON_SHOW/2"] = (204683055, "param_0 param_1"),
        ["HOUSE_SIDE_ICON_CLOSE/2"] = (204683056, "param_0 param_1"),
        ["HOUSE_SIDE_COIN_CHANGE/3"] = (204683057, "param_0 param_1 param_2"),
        ["HOUSE_SIDE_START/3"] = (204683058, "param_0 param_1 param_2"),
        ["HOUSE_SIDE_FINISH/3"] = (204683059, "param_0 param_1 param_2"),
        ["HOUSE_SIDE_FAIL/3"] = (204683060, "param_0 param_1 param_2"),
        ["HOUSE_SIDE_LOAD/2"] = (204683062, "param_0 param_1"),
        ["DOWN_LEVEL_SUCCESS/1"] = (204681102, "level_version"),
        ["HOUSE_ROOM_CONFIG_DOWNLOAD_SUCCESS/2"] = (204684063, "param_0 param_1"),
        ["HOUSE_ROOM_CONFIG_DOWNLOAD_FAIL/1"] = (204684064, "param_0"),
        ["HOUSE_ROOM_CONFIG_DOWNLOAD_START/1"] = (204684065, "param_0"),
        ["LOAD_USE_TIME/3"] = (204685001, "param_0 param_1 param_2"),
        ["LOAD_START/2"] = (204685002, "param_0 param_1"),
        ["LOAD_SUCCESS/2"] = (204685003, "param_0 param_1"),
        ["LOAD_DTGEN_START/1"] = (204685004, "param_0"),
        ["LOAD_DTGEN_SUCCESS/2"] = (204685005, "param_0 param_1"),
        ["LOAD_DTGEN_FAIL/2"] = (204685006, "param_0 param_1"),
        ["LAYER_TAG_ALL/1"] = (204681200, "param_0"),
    };

    /// <summary>
    /// Hands the theory plain strings, so each row becomes a case of its own with a readable name,
    /// and the test fetches the id and keys itself. Rows is filled by index assignment, which means
    /// that a repeated name replaces the earlier row without an error and one case disappears. An
    /// operation is covered here once it has a row, so a new one needs a line in the table.
    /// </summary>
    public static TheoryData<string> RowNames => [.. Rows.Keys];

    /// <summary>
    /// Checks which keys are sent and in what order, not the values under them. The number of keys
    /// need not match the number of arguments: GAME_APPLICATION_QUIT/0 takes none and still sends
    /// position, LEVEL_PASS_LEVEL/17 sends 19 keys, and HALL_MILESTONE_CHEST_GET_REWARD/2 sends
    /// just the one from its map. When an operation gains or loses a parameter, the number in its
    /// row's name has to change with it, even if the keys stay the same.
    /// </summary>
    [Theory]
    [MemberData(nameof(RowNames))]
    public void An_event_sends_its_id_and_its_own_keys_in_order(string row)
    {
        // A fresh game for each row keeps events of other cases out of the count below. It has to
        // be open before the operation is called, since the event is read back from it, and it is
        // disposed when the case ends, also after a failed assertion.
        using var game = TestGame.Blank();
        // The lookup cannot miss, because the case names are the keys of this same table.
        var (id, keys) = Rows[row];
        // Splits "BOX_CHEST_OPEN/2" into the name BOX_CHEST_OPEN and the arity 2. A row name
        // without a slash and a whole number after it makes its case fail here, before anything is
        // sent.
        var (name, arity) = (row.Split('/')[0], int.Parse(row.Split('/')[1]));
        // The arity tells overloads apart: BOX_CHEST_OPEN exists with one and with two parameters,
        // under the same event id but with different keys. Single throws when no method fits, for
        // example after a rename, and also when two overloads have the same number of parameters,
        // so such a pair could not be told apart by a row name. Both binding flags are needed, as
        // a search without Static finds no static methods.
        var operation = typeof(BIClientLog)
            .GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Single(method => method.Name == name && method.GetParameters().Length == arity);

        // The target is null because the operations are static. Reflection does not fill in
        // default values by itself, so an optional parameter gets a sample like the others and its
        // key is expected in the row. An exception thrown inside the operation arrives wrapped in
        // a TargetInvocationException, whose inner exception holds the cause.
        operation.Invoke(null, [.. operation.GetParameters().Select(parameter => Sample(parameter.ParameterType))]);

        // This is the check of the id: an event sent under another number leaves the list empty
        // and the case fails. Sending the same event twice fails as well.
        var sent = Assert.Single(game.BiEvents(id));
        // Joining the keys into one string compares names, number and order at once, and a failure
        // shows both lists in full. The cut at BI_LOG_COUNTER drops the common fields, so changes
        // to those do not touch this table. A map adds its keys where the event places them, so
        // with the sample map the prefix boostersOwned shows up as boostersOwned11.
        Assert.Equal(keys, string.Join(" ", sent.Keys.TakeWhile(key => key != "BI_LOG_COUNTER")));
    }

    // Events whose keys run in another order than their arguments, or whose values take a form of their own: what each
    // argument becomes, and where it goes.
    static readonly Dictionary<string, (Action Send, int Id, string Fields)> Values = new()
    {
        ["shop open, heart given first"] = (
            () => BIClientLog.HALL_SHOP_OPEN(1, 2, Map(11, 3)),
            204681032,
            "coin=2 heart=1 boostersOwned11=3"
        ),
        ["shop show, heart given first"] = (
            () => BIClientLog.HALL_SHOP_SHOW(1, 2, Map(11, 3)),
            204681033,
            "coin=2 heart=1 boostersOwned11=3"
        ),
        ["prop change, source before the count"] = (
            () => BIClientLog.GAME_PROERTY_CHANGE(3, -1, 4, 9),
            204680018,
            "propId=3 count=-1 from=9 finalCount=4"
        ),
        ["coin detail, occasion before kind"] = (
            () => BIClientLog.LIVE_COIN_DETAIL("cons_coins", "buy_moves", 900),
            204681103,
            "window_name=buy_moves economy_type=cons_coins count=900"
        ),
        ["house click, flag before room type"] = (
            () => BIClientLog.IDLE_HOUSE_CLICK("12", "click", 30, "ok", "built", 45, "side", true),
            204683038,
            "param_0=12 param_1=click param_2=30 param_3=ok param_4=built param_5=45 param_6=True param_7=side"
        ),
        ["house window, preview before room type"] = (
            () => BIClientLog.IDLE_HOUSE_WINDOW("build_room", "3", 45, "normal", false),
            204683039,
            "param_0=build_room param_1=3 param_2=45 param_3=False param_4=normal"
        ),
        ["comment, flag in sixth place"] = (
            () => BIClientLog.HOUSE_COMMENT_SUBMIT("3", "2", "1", "1", "50", true, "normal"),
            204683044,
            "param_0=3 param_1=2 param_2=1 param_3=1 param_4=50 param_5=True param_6=normal"
        ),
        ["move, moves before kind"] = (
            () => BIClientLog.LEVEL_REALLY_MOVE("1", 14, Map(256, 5), "main", "null"),
            204682044,
            "leftMoves=14 type=1 from_name=main level_version=null goal256=5"
        ),
        ["daily challenge, serial first"] = (
            () => BIClientLog.BI_HALL_DAILYCHALLENGE_FAIL(256, 30, 12, "dc7"),
            204681043,
            "dailyCollect_sn=dc7 propID=256 propCount=30 hasCollectCount=12"
        ),
        ["difficulty, two versions apart"] = (
            () =>
                BIClientLog.LEVEL_ENTER_GAME_DIFF(
                    "L2",
                    "g1",
                    "0.5",
                    "0.2",
                    "3.0",
                    "0.1",
                    true,
                    1,
                    2,
                    "lv",
                    "dv",
                    "main",
                    40,
                    3,
                    "v9",
                    "r5"
                ),
            204682025,
            "userLayer=L2 abilityGroup=g1 diffScore=0.5 dayScore=0.2 levelScore=3.0 recurScore=0.1 daySwitch=True abilityStatus=1 passLevelStatus=2 levelVersion=lv dayVersion=dv from_name=main totalScore=40 difflevel=3 level_version=v9 productId=r5"
        ),
        ["purchase, money as a number"] = (
            () => BIClientLog.GAME_CHARGE_CALLBACK("pupop_hall", "success", "coin_1", 0.99f, "o1"),
            204680014,
            "windowName=pupop_hall status=success prodId=coin_1 money=0.99 chrage_n=o1"
        ),
        ["fireworks score with two decimals"] = (
            () => BIClientLog.FIREWORKS_USE_FINISH(6, 14, 2, 3f),
            204682049,
            "param_0=6 param_1=14 param_2=2 param_3=3.00"
        ),
        ["loading time in its general form"] = (
            () => BIClientLog.LOAD_USE_TIME("level", "7", 1.5f),
            204685001,
            "param_0=level param_1=7 param_2=1.5"
        ),
        ["reward received keeps an empty count"] = (
            () => BIClientLog.PLAY_REWARD_RECEIVED("pupop_outofmove", ""),
            204680073,
            "param_0=pupop_outofmove param_1="
        ),
        ["ad tap leaves out an empty count"] = (
            () => BIClientLog.REWARD_AD_BUTTON_CLICK("start_animation_ClickAD", "0", ""),
            204680028,
            "WindowName=start_animation_ClickAD time=0"
        ),
        ["star chest goal after its rewards"] = (
            () => BIClientLog.HALL_STAR_CHEST_GET_REWARD(Map(1, 100), 60),
            204681021,
            "reward1=100 open_chest_goal=60"
        ),
        ["level chest sends no goal"] = (
            () => BIClientLog.HALL_MILESTONE_CHEST_GET_REWARD(Map(1, 100), 20),
            204681023,
            "reward1=100"
        ),
    };

    /// <summary>
    /// Names the cases of the second theory, in the same way as RowNames does for the first. The
    /// names are free text here, since the call itself stands in the row and nothing is parsed from
    /// them, but they must differ, or the later row replaces the earlier. The calls are stored as
    /// delegates so that building the table sends nothing: an event goes out when its own case runs
    /// and has its game open.
    /// </summary>
    public static TheoryData<string> ValueNames => [.. Values.Keys];

    /// <summary>
    /// Covers what the first theory cannot see. There two whole-number arguments both arrive as 7,
    /// so values that change places would go unnoticed; here the arguments differ.
    /// GAME_PROERTY_CHANGE(3, -1, 4, 9) must give "propId=3 count=-1 from=9 finalCount=4", with the
    /// fourth argument sent ahead of the third. In the same way HALL_SHOP_OPEN(1, 2, ...) takes the
    /// heart first but sends coin=2 before heart=1. A row belongs in Values when its order or the
    /// form of a value could be mistaken.
    /// </summary>
    [Theory]
    [MemberData(nameof(ValueNames))]
    public void An_event_puts_each_argument_under_its_key_in_its_form(string row)
    {
        // Opened before the stored call is made, so that the event lands in this game and is the
        // only one under its id.
        using var game = TestGame.Blank();
        // The id is written out in the row again, not taken from Rows, so the two tables have to
        // be kept in step when an id changes.
        var (send, id, fields) = Values[row];

        // The operation runs here for the first time. It is called directly and not by reflection,
        // so an exception reaches the test unwrapped, and a changed signature already shows when
        // the tests are compiled.
        send();

        // As in the first theory, a wrong id or a second event fails here, before the fields are
        // compared.
        var sent = Assert.Single(game.BiEvents(id));
        // Compares keys and values as text, so the form of a number matters and not just its size.
        // FIREWORKS_USE_FINISH sends 3f as 3.00 with two decimals, LOAD_USE_TIME sends 1.5f as
        // plain 1.5, and a flag reads True with a capital. An argument that is not sent shows by
        // its absence: HALL_MILESTONE_CHEST_GET_REWARD(Map(1, 100), 20) gives reward1=100 and no
        // trace of the 20, while the star chest puts its 60 under open_chest_goal.
        Assert.Equal(
            fields,
            string.Join(' ', sent.Keys.TakeWhile(key => key != "BI_LOG_COUNTER").Select(key => $"{key}={sent[key]}"))
        );
    }

    /// <summary>
    /// Builds a map of one entry, whose key ends up in the field's name and whose value becomes its
    /// text: Map(256, 5) passed as goals is sent as goal256=5. A single entry keeps the expected
    /// text free of questions about order.
    /// </summary>
    static Dictionary<int, int> Map(int key, int value) => new() { [key] = value };

    /// <summary>
    /// Picks an argument by the declared type of the parameter. The 7 is boxed as an int, which
    /// reflection widens where a long is wanted. A map parameter is matched by its exact interface
    /// type, while the two array arms ask what the parameter can accept, so they also serve
    /// interfaces such as IReadOnlyList&lt;int&gt;. Types not listed fall to the last arm, which
    /// gives the default of a value type, such as the zero value of an enum, and null for a
    /// reference type.
    /// </summary>
    static object? Sample(Type type) =>
        type switch
        {
            _ when type == typeof(int) || type == typeof(long) => 7,
            _ when type == typeof(float) => 1.5f,
            _ when type == typeof(double) => 1.5,
            _ when type == typeof(bool) => true,
            _ when type == typeof(string) => "x",
            _ when type == typeof(Counts) => new Dictionary<int, int> { [11] = 2 },
            _ when type.IsAssignableFrom(typeof(int[])) => new[] { 1, 2 },
            _ when type.IsAssignableFrom(typeof(string[])) => new[] { "x" },
            _ => type.IsValueType ? Activator.CreateInstance(type) : null,
        };
}
