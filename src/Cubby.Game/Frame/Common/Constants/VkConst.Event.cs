/*
 * Holds the texts that tell the game's notices apart, so that a sender and its listeners share one
 * constant instead of two copied strings. A listener such as HallTreasureHuntBtn or TicketWindow
 * hands a constant and a handler to Listen. The grouping is for the reader and has no effect at
 * run time. As the texts are const, they are compiled into the code that uses them, and a changed
 * text needs every using assembly built again. The compiler accepts two constants with the same
 * text, which would then name one notice, so a new text must differ from the rest.
 */
namespace Cubby.Frame;

static partial class VkConst
{
    /// <summary>The names of the notices on the game-wide bus.</summary>
    public static class Event
    {
        // Login, account, connection and application state.
        public const string NOTICE_ON_BINDUSER_FINISH = "NOTICE_ON_BINDUSER_FINISH";
        public const string NOTICE_NEWBINDUSER_DATA = "NOTICE_NEWBINDUSER_DATA";
        public const string NOTICE_ACCOUNT_LOGIN_STATUS_CHANGE = "NOTICE_ACCOUNT_LOGIN_STATUS_CHANGE";
        public const string NOTICE_LOGIN_FK_FIRST = "NOTICE_LOGIN_FK_FIRST";
        public const string NOTICE_CHANGE_USER = "NOTICE_CHANGE_USER";
        /// <summary>
        /// The text is not the constant's name, so nameof or a string typed from the name would
        /// give a different notice. Searches in logs need NOTICE_SDK_RESPONSE.
        /// </summary>
        public const string NOTICE_SDK_WAITTING_BACK = "NOTICE_SDK_RESPONSE";
        /// <summary>
        /// CONNECTON is spelt the same in name and text, so a search for CONNECTION does not find
        /// this notice.
        /// </summary>
        public const string NOTICE_CONNECTON_CLOSE = "NOTICE_CONNECTON_CLOSE";
        public const string NOTICE_CERTIFICATION_SUCCESS = "NOTICE_CERTIFICATION_SUCCESS";
        public const string NOTICE_CHECK_NOTIFICATION_AUTH = "NOTICE_CHECK_NOTIFICATION_AUTH";
        public const string NOTICE_APP_PAUSE = "NOTICE_APP_PAUSE";
        public const string NOTICE_APP_QUIT = "NOTICE_APP_QUIT";
        public const string NOTICE_GOTO_HALLSCENE_FROM_LOGIN = "NOTICE_GOTO_HALLSCENE_FROM_LOGIN";
        public const string NOTICE_FINISH_LOGIN_LOAD_PROGRESS = "NOTICE_FINISH_LOGIN_LOAD_PROGRESS";
        public const string NOTICE_LOADING_FINISH = "NOTICE_LOADING_FINISH";
        public const string NOTICE_USERLAYER_CHANGE = "NOTICE_USERLAYER_CHANGE";
        public const string NOTICE_REQUESR_PROFILE_RULE = "NOTICE_REQUESR_PROFILE_RULE";
        public const string NOTICE_TODAY_TIME_CHANGE = "NOTICE_TODAY_TIME_CHANGE";
        public const string NOTICE_LEVEL_DOWNLOAD_SUCCESS = "NOTICE_LEVEL_DOWNLOAD_SUCCESS";
        public const string NOTICE_SOUND_EFFECT_SWITCH_CHANGE = "NOTICE_SOUND_EFFECT_SWITCH_CHANGE";

        // Player record, props, coins, lives and piggy bank.
        public const string NOTICE_USER_INFO_CHANGE = "NOTICE_USER_INFO_CHANGE";
        public const string NOTICE_PROPS_CHANGE = "NOTICE_PROPS_CHANGE";
        /// <summary>
        /// The text lacks the _CALLBACK of the name, while NOTICE_GET_HEART_POS has the same text
        /// as its name. The text of one position notice cannot be worked out from the other.
        /// </summary>
        public const string NOTICE_GET_GOLD_POS_CALLBACK = "NOTICE_GET_GOLD_POS";
        public const string NOTICE_GET_HEART_POS = "NOTICE_GET_HEART_POS";
        /// <summary>
        /// This text is also the beginning of the next one, so notices have to be compared as whole
        /// strings; a match by prefix would take the end for the start.
        /// </summary>
        public const string NOTICE_GET_HEART_ANI = "NOTICE_GET_HEART_ANI";
        public const string NOTICE_GET_HEART_ANI_END = "NOTICE_GET_HEART_ANI_END";
        public const string NOTICE_CHANGE_HEART = "NOTICE_CHANGE_HEART";
        public const string NOTICE_GIFT_LIFE_CHANGE = "NOTICE_GIFT_LIFE_CHANGE";
        public const string NOTICE_CHANGE_COIN = "NOTICE_CHANGE_COIN";
        public const string NOTICE_USE_COIN = "NOTICE_USE_COIN";
        public const string NOTICE_PASSLEVEL_GAIN_COIN_ANI = "NOTICE_PASSLEVEL_GAIN_COIN_ANI";
        /// <summary>
        /// Differs from the next notice only by ALL_. They are two notices, and listening to one
        /// does not bring the other.
        /// </summary>
        public const string NOTICE_PROP_REACH_END = "NOTICE_PROP_REACH_END";
        public const string NOTICE_ALL_PROP_REACH_END = "NOTICE_ALL_PROP_REACH_END";
        public const string NOTICE_PROP_EDBAG_UPDATE_UI = "NOTICE_PROP_EDBAG_UPDATE_UI";
        public const string NOTICE_BUY_PROP = "NOTICE_BUY_PROP";
        public const string NOTICE_CANCEL_BUY_PROP = "NOTICE_CANCEL_BUY_PROP";
        public const string NOTICE_CLAIM_REWARD_ANI_FINISH = "NOTICE_CLAIM_REWARD_ANI_FINISH";
        public const string NOTICE_CHANGE_PIGGY_COIN = "NOTICE_CHANGE_PIGGY_COIN";
        public const string NOTICE_HALL_PIG_GAIN_COIN = "NOTICE_HALL_PIG_GAIN_COIN";
        /// <summary>
        /// OPEN and SHOW are two separate notices for the same window name, so a sender has to pick
        /// the one its listener registered for.
        /// </summary>
        public const string NOTICE_OPEN_PIGGYCOLLECT_WINDOW = "NOTICE_OPEN_PIGGYCOLLECT_WINDOW";
        public const string NOTICE_SHOW_PIGGYCOLLECT_WINDOW = "NOTICE_SHOW_PIGGYCOLLECT_WINDOW";
        public const string NOTICE_CHANGE_PIGGYCOLLECT_INFO = "NOTICE_CHANGE_PIGGYCOLLECT_INFO";

        // Levels and their results.
        public const string NOTICE_LOAD_LEVEL_DATA_SUCCESS = "NOTICE_LOAD_LEVEL_DATA_SUCCESS";
        public const string NOTICE_GAME_FINISH = "NOTICE_GAME_FINISH";
        public const string NOTICE_CHANGE_LEVEL_MODEL = "NOTICE_CHANGE_LEVEL_MODEL";
        /// <summary>
        /// The treasure hunt's button answers this with SetShowData, which joins a newly listed
        /// hunt and redraws from the record. It does not start the flight of a won piece; that
        /// waits for NOTICE_PLAY_HUNT_ACTIVITY.
        /// </summary>
        public const string NOTICE_BACK_TO_HALL = "NOTICE_BACK_TO_HALL";
        public const string NOTICE_SURPRISED_BOX_REWARD_ANI = "NOTICE_SURPRISED_BOX_REWARD_ANI";
        public const string NOTICE_SHOW_SUCCESS_WINDOW_UI = "NOTICE_SHOW_SUCCESS_WINDOW_UI";
        public const string NOTICE_HIDE_CHEST = "NOTICE_HIDE_CHEST";
        public const string NOTICE_HIDE_SETTLEMENT_ROLE = "NOTICE_HIDE_SETTLEMENT_ROLE";
        public const string NOTICE_PLAY_STAR = "NOTICE_PLAY_STAR";
        public const string NOTICE_STAR_REACH_END = "NOTICE_STAR_REACH_END";
        /// <summary>
        /// The pair for stars is worded unlike the pair for props: here ALL follows STAR and there
        /// is no _END, whereas the other is NOTICE_ALL_PROP_REACH_END.
        /// </summary>
        public const string NOTICE_STAR_ALL_REACH = "NOTICE_STAR_ALL_REACH";
        public const string NOTICE_COUNT_DOWN_FINISH = "NOTICE_COUNT_DOWN_FINISH";

        // Lobby: popup queue, entry animations, bars and guides.
        public const string NOTICE_PLAY_LEVEL = "NOTICE_PLAY_LEVEL";
        /// <summary>
        /// As with the hunt's two notices below, the play notice and its _GUIDE partner are
        /// separate, and the shorter text is the beginning of the longer.
        /// </summary>
        public const string NOTICE_PLAY_DAILY_COLLECT = "NOTICE_PLAY_DAILY_COLLECT";
        public const string NOTICE_PLAY_DAILY_COLLECT_GUIDE = "NOTICE_PLAY_DAILY_COLLECT_GUIDE";
        public const string NOTICE_PLAY_SALE_ACTIVITY = "NOTICE_PLAY_SALE_ACTIVITY";
        public const string NOTICE_PLAY_MATCH = "NOTICE_PLAY_MATCH";
        public const string NOTICE_PLAY_MILESTONE_CHEST = "NOTICE_PLAY_MILESTONE_CHEST";
        /// <summary>
        /// The treasure hunt's button sets enableLoopAni on this notice and does not clear it
        /// again. Before it, redraws leave the stir interval alone; after it, each redraw of a
        /// listed hunt sets 1.1 with the chest showing and 5 otherwise. A second notice therefore
        /// only redraws.
        /// </summary>
        public const string NOTICE_PLAY_LOOP = "NOTICE_PLAY_LOOP";
        /// <summary>
        /// Makes the treasure hunt's button run PlayWinAni. With a piece due, the piece flies for
        /// 1.5 seconds and Advance follows its landing; with none due, Advance is called at once.
        /// The sender therefore need not find out first whether a piece was won.
        /// </summary>
        public const string NOTICE_PLAY_HUNT_ACTIVITY = "NOTICE_PLAY_HUNT_ACTIVITY";
        /// <summary>
        /// The treasure hunt's button hands this straight to Advance, without a redraw or an
        /// animation of its own.
        /// </summary>
        public const string NOTICE_PLAY_HUNT_ACTIVITY_GUIDE = "NOTICE_PLAY_HUNT_ACTIVITY_GUIDE";
        /// <summary>
        /// Only the guide notice exists for the team chest; there is no play notice beside it as
        /// there is for the hunt.
        /// </summary>
        public const string NOTICE_PLAY_TEAMCHEST_ACTIVITY_GUIDE = "NOTICE_PLAY_TEAMCHEST_ACTIVITY_GUIDE";
        public const string NOTICE_AUTO_SHOW_START_WINDOW = "NOTICE_AUTO_SHOW_START_WINDOW";
        public const string NOTICE_SHOW_WINDOW_TEAM_MATCH = "NOTICE_SHOW_WINDOW_TEAM_MATCH";
        /// <summary>
        /// AVTIVITY is spelt this way in both name and text of this notice and the next two, while
        /// the hunt and the team chest use ACTIVITY. A search for one spelling misses the other
        /// group.
        /// </summary>
        public const string NOTICE_SHOW_WINDOW_CROWN_AVTIVITY = "NOTICE_SHOW_WINDOW_CROWN_AVTIVITY";
        public const string NOTICE_SHOW_WINDOW_QUIZ_AVTIVITY = "NOTICE_SHOW_WINDOW_QUIZ_AVTIVITY";
        public const string NOTICE_SHOW_WINDOW_DAILY_COLLECT_AVTIVITY = "NOTICE_SHOW_WINDOW_DAILY_COLLECT_AVTIVITY";
        public const string NOTICE_SHOW_RETURN_GIFT_WINDOW = "NOTICE_SHOW_RETURN_GIFT_WINDOW";
        public const string NOTICE_SHOW_FORCE_UPDATE_WINDOW = "NOTICE_SHOW_FORCE_UPDATE_WINDOW";
        public const string NOTICE_SHOW_CUSTOM_SERVICE_GIFT_WINDOW = "NOTICE_SHOW_CUSTOM_SERVICE_GIFT_WINDOW";
        public const string NOTICE_SHOW_UPDATE_REWARD_WINDOW = "NOTICE_SHOW_UPDATE_REWARD_WINDOW";
        public const string NOTICE_SHOW_DAILY_REWARD_WINDOW = "NOTICE_SHOW_DAILY_REWARD_WINDOW";
        public const string NOTICE_SHOW_AD_DAILY_REWARD_WINDOW = "NOTICE_SHOW_AD_DAILY_REWARD_WINDOW";
        public const string NOTICE_OPEN_RATEGUIDE_WINDOW = "NOTICE_OPEN_RATEGUIDE_WINDOW";
        public const string NOTICE_OPEN_RATE_WINDOW = "NOTICE_OPEN_RATE_WINDOW";
        public const string NOTICE_SHOW_GUIDE = "NOTICE_SHOW_GUIDE";
        public const string NOTICE_CHANGE_HOME_BOTTOM_TAB = "NOTICE_CHANGE_HOME_BOTTOM_TAB";
        /// <summary>
        /// The one name here with two underscores after NOTICE and with mixed case. The text
        /// repeats both exactly, so code that turns names to capitals would lose it.
        /// </summary>
        public const string NOTICE__HallHomeViewTransChange = "NOTICE__HallHomeViewTransChange";
        public const string NOTICE_REFRESH_HALL = "NOTICE_REFRESH_HALL";
        /// <summary>
        /// Separate from the notice for the top UI below, so a listener that follows both parts has
        /// to register twice.
        /// </summary>
        public const string NOTICE_HALL_UI_EXIT_OR_SHOW = "NOTICE_HALL_UI_EXIT_OR_SHOW";
        public const string NOTICE_HALL_TOP_UI_EXIT_OR_SHOW = "NOTICE_HALL_TOP_UI_EXIT_OR_SHOW";
        public const string NOTICE_SHOW_HALL_LEVEL_ARROW = "NOTICE_SHOW_HALL_LEVEL_ARROW";
        public const string NOTICE_UPDATE_HALL_PLOT_ICON = "NOTICE_UPDATE_HALL_PLOT_ICON";
        public const string NOTICE_PLOT_GUIDE = "NOTICE_PLOT_GUIDE";
        public const string NOTICE_TIPWINDOW_CLOSE = "NOTICE_TIPWINDOW_CLOSE";
        public const string NOTICE_TASK_ADD_ACTIVE = "NOTICE_TASK_ADD_ACTIVE";
        public const string NOTICE_TASK_UPDATE_GIFT = "NOTICE_TASK_UPDATE_GIFT";
        public const string NOTICE_TASK_CHANGE = "NOTICE_TASK_CHANGE";
        /// <summary>
        /// Begins with NOTCE in name and text, so a search or filter by the prefix NOTICE_ passes
        /// it by.
        /// </summary>
        public const string NOTCE_CLOSE_TASK_LIST = "NOTCE_CLOSE_TASK_LIST";

        // Teams, team chat and customer-support messages.
        public const string NOTICE_TEAM_RELOAD_MESSAGE = "NOTICE_TEAM_RELOAD_MESSAGE";
        /// <summary>
        /// The text is also the beginning of NOTICE_TEAM_SWITCH_FINISH, which is a notice of its
        /// own.
        /// </summary>
        public const string NOTICE_TEAM_SWITCH = "NOTICE_TEAM_SWITCH";
        public const string NOTICE_TEAM_LEAVE = "NOTICE_TEAM_LEAVE";
        public const string NOTICE_TEAM_INFO_CHANGED = "NOTICE_TEAM_INFO_CHANGED";
        public const string NOTICE_TEAM_RED_CHANGE = "NOTICE_TEAM_RED_CHANGE";
        public const string NOTICE_TEAM_DEL_CHAT_MESSAGE = "NOTICE_TEAM_DEL_CHAT_MESSAGE";
        public const string NOTICE_TEAM_SWITCH_FINISH = "NOTICE_TEAM_SWITCH_FINISH";
        public const string NOTICE_TEAM_INVITE_GUIDE = "NOTICE_TEAM_INVITE_GUIDE";
        public const string NOTICE_JOIN_TEAM_FIRST = "NOTICE_JOIN_TEAM_FIRST";
        public const string NOTICE_SEARCH_TEAM_AGAIN = "NOTICE_SEARCH_TEAM_AGAIN";
        public const string NOTICE_TEAM_ASK_LIVE_BTN = "NOTICE_TEAM_ASK_LIVE_BTN";
        public const string NOTICE_CHANGE_CHAT_SHOW_STATUS = "NOTICE_CHANGE_CHAT_SHOW_STATUS";
        /// <summary>
        /// The name ends in BAGDE and the text in BAGGE. Only the constant keeps sender and
        /// listener on the same string.
        /// </summary>
        public const string NOTICE_SELECT_BAGDE = "NOTICE_SELECT_BAGGE";
        public const string NOTICE_GMMSG_NEW = "NOTICE_GMMSG_NEW";
        public const string NOTICE_GMMSG_GET = "NOTICE_GMMSG_GET";
        public const string NOTICE_GMMSG_GET_RED_CHANGE = "NOTICE_GMMSG_GET_RED_CHANGE";

        // Timed events.
        public const string NOTICE_ACTIVITY_INFO_CHANGE = "NOTICE_ACTIVITY_INFO_CHANGE";
        public const string NOTICE_MASTER_DATA_UPDATE = "NOTICE_MASTER_DATA_UPDATE";
        public const string NOTICE_SHOW_WINDOW_MASTER_START = "NOTICE_SHOW_WINDOW_MASTER_START";
        public const string NOTICE_DAILYCOLLECT_FINISH = "NOTICE_DAILYCOLLECT_FINISH";
        public const string NOTICE_GM_CLOSE_DAILY_COLLECT = "NOTICE_GM_CLOSE_DAILY_COLLECT";
        public const string NOTICE_GM_RESET_DAILY_COLLECT = "NOTICE_GM_RESET_DAILY_COLLECT";
        public const string NOTICE_TRY_SHOW_MONTH_ACTIVITY_WINDOW = "NOTICE_TRY_SHOW_MONTH_ACTIVITY_WINDOW";
        public const string NOTICE_MONTH_ACTIVITY_CHEST_STATUS_CHANGE = "NOTICE_MONTH_ACTIVITY_CHEST_STATUS_CHANGE";
        public const string NOTICE_MONTH_ACTIVITY_BTN_GUIDE = "NOTICE_MONTH_ACTIVITY_BTN_GUIDE";
        public const string NOTICE_COLLECT_PUZZLE = "NOTICE_COLLECT_PUZZLE";
        public const string NOTICE_TRY_COLLECT_JIGSAW = "NOTICE_TRY_COLLECT_JIGSAW";
        public const string NOTICE_JIGSAW_BTN_GUIDE = "NOTICE_JIGSAW_BTN_GUIDE";
        public const string NOTICE_TRY_SHOW_JIGSAW_WINDOW = "NOTICE_TRY_SHOW_JIGSAW_WINDOW";
        public const string NOTICE_MOVES_LUCKYSPIN_CONFIG_BACK = "NOTICE_MOVES_LUCKYSPIN_CONFIG_BACK";
        public const string NOTICE_MEDAL_MATCH_CONFIG_BACK = "NOTICE_MEDAL_MATCH_CONFIG_BACK";
        public const string NOTICE_MEDAL_MATCH_UPDATE_GIFT = "NOTICE_MEDAL_MATCH_UPDATE_GIFT";
        public const string NOTICE_MEDAL_MATCH_CLICK_CELL_GIFT = "NOTICE_MEDAL_MATCH_CLICK_CELL_GIFT";
        public const string NOTICE_SHOW_WINDOW_MEDAL_MATCH = "NOTICE_SHOW_WINDOW_MEDAL_MATCH";
        public const string NOTICE_SHOW_MEDAL_MATCH_COLLECT_ANI = "NOTICE_SHOW_MEDAL_MATCH_COLLECT_ANI";
        /// <summary>
        /// TicketWindow listens to this from OnShow on and answers with UpdateUI, which each ticket
        /// window defines for itself. OnShow also calls UpdateUI once directly, so the first
        /// drawing does not depend on a notice; later changes to the model do.
        /// </summary>
        public const string NOTICE_TICKET_MATCH_UPDATE_UI = "NOTICE_TICKET_MATCH_UPDATE_UI";
        /// <summary>
        /// TicketWindow itself does not listen to this or the three after it, so a window derived
        /// from it has to register for them on its own.
        /// </summary>
        public const string NOTICE_TICKET_MATCH_RANK_SHOW = "NOTICE_TICKET_MATCH_RANK_SHOW";
        public const string NOTICE_TICKET_MATCH_COMPLETE_SHOW = "NOTICE_TICKET_MATCH_COMPLETE_SHOW";
        public const string NOTICE_TICKET_MATCH_REWARD_SHOW = "NOTICE_TICKET_MATCH_REWARD_SHOW";
        public const string NOTICE_TICKET_MATCH_FAIL_SHOW = "NOTICE_TICKET_MATCH_FAIL_SHOW";
        public const string NOTICE_CROWN_LEVEL_CLEAR = "NOTICE_CROWN_LEVEL_CLEAR";

        // Shop, purchases, ads and red envelopes.
        public const string NOTICE_CHAGRE_RESULT_CONFIRM = "NOTICE_CHAGRE_RESULT_CONFIRM";
        public const string NOTICE_METHOD_PAYMENT = "NOTICE_METHOD_PAYMENT";
        public const string NOTICE_PAYMENT_SUCCESS_RESULT = "NOTICE_PAYMENT_SUCCESS_RESULT";
        public const string NOTICE_CLOSE_SHOP = "NOTICE_CLOSE_SHOP";
        public const string NOTICE_AUTO_SHOW_NEW_PACKAGE_WINDOW = "NOTICE_AUTO_SHOW_NEW_PACKAGE_WINDOW";
        /// <summary>
        /// The text has a small l in ClOSE, so it equals neither the name nor a version typed in
        /// capitals under a comparison that minds case. NOTICE_MOXEL_INTERSTITIAL_CLOSE is in
        /// capitals throughout.
        /// </summary>
        public const string NOTICE_MOXEL_REWARD_CLOSE = "NOTICE_MOXEL_REWARD_ClOSE";
        public const string NOTICE_MOXEL_REWARD_SUCCESS = "NOTICE_MOXEL_REWARD_SUCCESS";
        public const string NOTICE_MOXEL_REWARD_FAIL = "NOTICE_MOXEL_REWARD_FAIL";
        public const string NOTICE_MOXEL_INTERSTITIAL_CLOSE = "NOTICE_MOXEL_INTERSTITIAL_CLOSE";
        public const string NOTICE_MOXEL_INTERSTITIAL_SUCCESS = "NOTICE_MOXEL_INTERSTITIAL_SUCCESS";
        public const string NOTICE_MOXEL_INTERSTITIAL_FAIL = "NOTICE_MOXEL_INTERSTITIAL_FAIL";
        /// <summary>
        /// Info ads have a success and a fail notice but no close, unlike the reward and
        /// interstitial ads above. Code shared by the three kinds cannot wait for a close here.
        /// </summary>
        public const string NOTICE_MOXEL_INFOAD_SUCCESS = "NOTICE_MOXEL_INFOAD_SUCCESS";
        public const string NOTICE_MOXEL_INFOAD_FAIL = "NOTICE_MOXEL_INFOAD_FAIL";
        public const string NOTICE_RED_PAPER_OPEN_SUCCESS = "NOTICE_RED_PAPER_OPEN_SUCCESS";
        public const string NOTICE_RED_PAPER_WITHDRAW_SUCCESS = "NOTICE_RED_PAPER_WITHDRAW_SUCCESS";
        public const string NOTICE_RED_PAPER_WINDOW_OPEN = "NOTICE_RED_PAPER_WINDOW_OPEN";
        public const string NOTICE_SHOW_RED_PAPER_HW_WINDOW = "NOTICE_SHOW_RED_PAPER_HW_WINDOW";
        /// <summary>
        /// Differs from NOTICE_RED_PAPER_WITHDRAW_SUCCESS only by HW_, and the two are separate
        /// notices.
        /// </summary>
        public const string NOTICE_RED_PAPER_HW_WITHDRAW_SUCCESS = "NOTICE_RED_PAPER_HW_WITHDRAW_SUCCESS";

        // Home decoration and its guides.
        public const string NOTICE_DRAG_TO_TARGET = "NOTICE_DRAG_TO_TARGET";
        public const string NOTICE_DRAG_FAIL = "NOTICE_DRAG_FAIL";
        public const string NOTICE_CHOOSE_WINDOW_CLOSE = "NOTICE_CHOOSE_WINDOW_CLOSE";
        public const string NOTICE_CHANGE_IMAGE = "NOTICE_CHANGE_IMAGE";
        public const string NOTICE_HOUSE_GAME_START = "NOTICE_HOUSE_GAME_START";
        public const string NOTICE_SHOW_NEW_HOUSE_LETTER = "NOTICE_SHOW_NEW_HOUSE_LETTER";
        public const string NOTICE_SHOW_HOUSE_GUIDE = "NOTICE_SHOW_HOUSE_GUIDE";
        public const string NOTICE_HOUSE_GUIDE_FINISH = "NOTICE_HOUSE_GUIDE_FINISH";
        public const string NOTICE_HOUSE_FINISH_REWARD_CLAIM = "NOTICE_HOUSE_FINISH_REWARD_CLAIM";
        public const string NOTICE_HOUSE_FINISH_CUR_ROOM = "NOTICE_HOUSE_FINISH_CUR_ROOM";
        public const string NOTICE_HOUSE_IN_PREVIEW = "NOTICE_HOUSE_IN_PREVIEW";
        public const string NOTICE_MOVE_HOUSE_PREVIEW = "NOTICE_MOVE_HOUSE_PREVIEW";
        public const string NOTICE_REFRESH_PREVIEW = "NOTICE_REFRESH_PREVIEW";
        public const string NOTICE_ADD_GUIDE_BG = "NOTICE_ADD_GUIDE_BG";
        public const string NOTICE_CLOSE_GUIDE_BG = "NOTICE_CLOSE_GUIDE_BG";
        public const string NOTICE_SHOW_LEVEL_GUIDE = "NOTICE_SHOW_LEVEL_GUIDE";
        public const string NOTICE_CLOSE_HOUSE_GUIDE_MASK_WINDOW = "NOTICE_CLOSE_HOUSE_GUIDE_MASK_WINDOW";
        public const string NOTICE_SHOW_ROOM_LIST_GUIDE = "NOTICE_SHOW_ROOM_LIST_GUIDE";
        /// <summary>
        /// The text says GO_TO where the name says ENTER, while the exit notice below has matching
        /// name and text. Searching for the pair by text needs NOTICE_GO_TO_CAMERA.
        /// </summary>
        public const string NOTICE_ENTER_CAMERA = "NOTICE_GO_TO_CAMERA";
        public const string NOTICE_EXIT_CAMERA = "NOTICE_EXIT_CAMERA";
        public const string NOTICE_SHOW_HOUSE_UI = "NOTICE_SHOW_HOUSE_UI";
        public const string NOTICE_SIDE_COIN_CHANGE = "NOTICE_SIDE_COIN_CHANGE";
        public const string NOTICE_START_SIDE_TIMER = "NOTICE_START_SIDE_TIMER";
        /// <summary>
        /// Not the same as NOTICE_HOUSE_GUIDE_FINISH above, which has the same words in another
        /// order. A listener registered for one is not reached by the other, so check which of them
        /// the sender uses.
        /// </summary>
        public const string NOTICE_FINISH_HOUSE_GUIDE = "NOTICE_FINISH_HOUSE_GUIDE";
        public const string NOTICE_GAIN_SIDE_COIN = "NOTICE_GAIN_SIDE_COIN";
        public const string NOTICE_CHANGE_HOUSE = "NOTICE_CHANGE_HOUSE";
    }
}
