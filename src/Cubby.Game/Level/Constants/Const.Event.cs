/*
 * Holds the text keys by which the parts of a level can tell one notice from another; nothing here
 * sends or receives them. Six values are written out as literals, and the rest take their text
 * from the constant's own name through nameof. Renaming one of those therefore changes its value,
 * while a literal keeps its text. No two values are equal, and a new one has to differ as well to
 * be told apart by its text. Being constants, they are copied into the code that uses them when it
 * is compiled, so an assembly built earlier keeps the old text until it is rebuilt.
 */
namespace Cubby.Levels;

static partial class Const
{
    /// <summary>The notices of a running level.</summary>
    public static class Event
    {
        /// <summary>
        /// The value is the bare identifier, with neither Const nor Event in front of it, so a
        /// constant of the same name in another class would yield an equal string.
        /// </summary>
        public const string NOTICE_TOUCH_SUCCESSFUL = nameof(NOTICE_TOUCH_SUCCESSFUL);
        /// <summary>
        /// Lower case, unlike the identifier. String equality heeds case, so the text
        /// "NOTICE_ADD_GOAL" doesn't match this value.
        /// </summary>
        public const string NOTICE_ADD_GOAL = "notice_add_goal";
        public const string NOTICE_GOAL_COMPLETE = nameof(NOTICE_GOAL_COMPLETE);
        /// <summary>
        /// Also a lower-case literal, as is the score's below; putting nameof here would turn the
        /// value into upper case.
        /// </summary>
        public const string NOTICE_SUB_GOAL = "notice_sub_goal";
        public const string NOTICE_ADD_SCORE = "notice_add_score";
        public const string NOTICE_CREATE_SHAPE_FINISH = nameof(NOTICE_CREATE_SHAPE_FINISH);
        public const string NOTICE_START_CREATE_ITEM = nameof(NOTICE_START_CREATE_ITEM);
        public const string NOTICE_START_FALL = nameof(NOTICE_START_FALL);
        /// <summary>
        /// This text begins with the whole of NOTICE_FALL_FINISH, so the two are distinct only when
        /// compared in full, not by prefix.
        /// </summary>
        public const string NOTICE_FALL_FINISH_BEFORE = nameof(NOTICE_FALL_FINISH_BEFORE);
        public const string NOTICE_FALL_FINISH = nameof(NOTICE_FALL_FINISH);
        public const string NOTICE_ONE_FALL_FINISH = nameof(NOTICE_ONE_FALL_FINISH);
        /// <summary>
        /// COLLECTION here and COLLECTITEM two lines on are different keys, and
        /// NOTICE_COLLECT_FINISH is a third; the compiler accepts any of them in place of another.
        /// </summary>
        public const string NOTICE_COLLECTION_ANI_FINISH = nameof(NOTICE_COLLECTION_ANI_FINISH);
        public const string NOTICE_COLLECTITEM_ANI_START = nameof(NOTICE_COLLECTITEM_ANI_START);
        public const string NOTICE_COLLECTITEM_ANI_FINISH = nameof(NOTICE_COLLECTITEM_ANI_FINISH);
        public const string NOTICE_FISH_USE = nameof(NOTICE_FISH_USE);
        public const string NOTICE_AWARE_SWITCH_STATE = nameof(NOTICE_AWARE_SWITCH_STATE);
        public const string NOTICE_SCENE_SHAKE = nameof(NOTICE_SCENE_SHAKE);
        public const string NOTICE_PROPVIEW_TOP_ANI = nameof(NOTICE_PROPVIEW_TOP_ANI);
        public const string NOTICE_PROP_MODE_TOUCHED = nameof(NOTICE_PROP_MODE_TOUCHED);
        public const string NOTICE_PROP_BUY = nameof(NOTICE_PROP_BUY);
        public const string NOTICE_GAME_WIN = nameof(NOTICE_GAME_WIN);
        /// <summary>
        /// The text starts with NOTIC, without the E that the identifier has, so nameof would give
        /// another string. Code that spells the key out has to match the text, not the identifier.
        /// </summary>
        public const string NOTICE_GUIDE_START = "NOTIC_GUIDE_START";
        public const string NOTICE_GUIDE_FINISH = "NOTIC_GUIDE_FINISH";
        public const string NOTICE_OPEN_SECOND_GUIDE_WINDOW = nameof(NOTICE_OPEN_SECOND_GUIDE_WINDOW);
        public const string NOTICE_CHANGE_MOVE = nameof(NOTICE_CHANGE_MOVE);
        /// <summary>
        /// A prefix of the ONLY and BY_SALE keys below. They are three separate values, so matching
        /// this one exactly doesn't catch the other two.
        /// </summary>
        public const string NOTICE_ADD_CHANGE = nameof(NOTICE_ADD_CHANGE);
        public const string NOTICE_ADD_CHANGE_ONLY = nameof(NOTICE_ADD_CHANGE_ONLY);
        public const string NOTICE_ADD_MOVES_COMPLETE_ANI = nameof(NOTICE_ADD_MOVES_COMPLETE_ANI);
        public const string NOTICE_ADD_CHANGE_BY_SALE = nameof(NOTICE_ADD_CHANGE_BY_SALE);
        public const string NOTICE_MIX_SLOT = nameof(NOTICE_MIX_SLOT);
        public const string NOTICE_TRY_AGAIN = nameof(NOTICE_TRY_AGAIN);
        public const string NOTICE_CHANGE_SWALLOW = nameof(NOTICE_CHANGE_SWALLOW);
        public const string NOTICE_TOUCH_START = nameof(NOTICE_TOUCH_START);
        public const string NOTICE_SHAKE = nameof(NOTICE_SHAKE);
        public const string NOTICE_OPEN_UPDATEGROUPS = nameof(NOTICE_OPEN_UPDATEGROUPS);
        public const string NOTICE_COLLECT_FINISH = nameof(NOTICE_COLLECT_FINISH);
        public const string NOTICE_BIRDHOUSE_FINISH = nameof(NOTICE_BIRDHOUSE_FINISH);
        public const string NOTICE_CREATE_CUBE = nameof(NOTICE_CREATE_CUBE);
        public const string NOTICE_HINDER_CREATE_ITEM = nameof(NOTICE_HINDER_CREATE_ITEM);
        public const string NOTICE_MASCOT_SKILL_COLLECT_START = nameof(NOTICE_MASCOT_SKILL_COLLECT_START);
        public const string NOTICE_MASCOT_SKILL_COLLECT_HIT_GOAL = nameof(NOTICE_MASCOT_SKILL_COLLECT_HIT_GOAL);
        public const string NOTICE_PLAY_MASCOT_SKILL_READY_ANI = nameof(NOTICE_PLAY_MASCOT_SKILL_READY_ANI);
        public const string NOTICE_PLAY_MASCOT_SKILL_THROW_ANI = nameof(NOTICE_PLAY_MASCOT_SKILL_THROW_ANI);
        public const string NOTICE_MASCOT_BOMB_BLAST = nameof(NOTICE_MASCOT_BOMB_BLAST);
        public const string NOTICE_MASCOT_SKILL_COLLECT_FINISH = nameof(NOTICE_MASCOT_SKILL_COLLECT_FINISH);
        /// <summary>
        /// The text joins MASCOTSKILL without the underscore that the identifier has, which is why
        /// it is a literal among nameof entries.
        /// </summary>
        public const string NOTICE_MASCOT_SKILL_AD_WINDOW_CLOSE = "NOTICE_MASCOTSKILL_AD_WINDOW_CLOSE";
        public const string NOTICE_MASCOT_SKILL_PLAY_AD_SUCCESS = nameof(NOTICE_MASCOT_SKILL_PLAY_AD_SUCCESS);
        public const string NOTICE_AD_PLANE_PLAY_SUCCESS = nameof(NOTICE_AD_PLANE_PLAY_SUCCESS);
        public const string NOTICE_AD_PLANE_WINDOW_CLOSE = nameof(NOTICE_AD_PLANE_WINDOW_CLOSE);
        /// <summary>
        /// Four other keys extend this text, with SIMPLE, SUCCESS, FAIL and START; exact comparison
        /// keeps them apart.
        /// </summary>
        public const string NOTICE_PROP_USE = nameof(NOTICE_PROP_USE);
        public const string NOTICE_CUBE_BE_USE_SPECIAL = nameof(NOTICE_CUBE_BE_USE_SPECIAL);
        public const string NOTICE_NEW_HAND_GUIDE_CLOSE = nameof(NOTICE_NEW_HAND_GUIDE_CLOSE);
        /// <summary>
        /// The spelling STAET is part of the value, so respelling the constant changes the text
        /// too, and any place that holds it as a literal has to change along with it.
        /// </summary>
        public const string NOTICE_STAET_ANI_FINISH = nameof(NOTICE_STAET_ANI_FINISH);
        public const string NOTICE_GAMESCENE_INIT_FINISH = nameof(NOTICE_GAMESCENE_INIT_FINISH);
        public const string NOTICE_ONE_STAR_ANI_FINISH = nameof(NOTICE_ONE_STAR_ANI_FINISH);
        public const string NOTICE_USING_ITEM_FINISH = nameof(NOTICE_USING_ITEM_FINISH);
        public const string NOTICE_PROP_USE_SIMPLE = nameof(NOTICE_PROP_USE_SIMPLE);
        public const string NOTICE_FIREWORKS_FLY_FINISH = nameof(NOTICE_FIREWORKS_FLY_FINISH);
        public const string NOTICE_PROP_USE_SUCCESS = nameof(NOTICE_PROP_USE_SUCCESS);
        public const string NOTICE_PROP_USE_FAIL = nameof(NOTICE_PROP_USE_FAIL);
        public const string NOTICE_CUBE_BE_COLLECTED = nameof(NOTICE_CUBE_BE_COLLECTED);
        public const string NOTICE_FLYPLANE_ANI_FINISH = nameof(NOTICE_FLYPLANE_ANI_FINISH);
        public const string NOTICE_PROP_USE_START = nameof(NOTICE_PROP_USE_START);
        public const string NOTICE_MIX_SHAPE_FINISH = nameof(NOTICE_MIX_SHAPE_FINISH);
        public const string NOTICE_INFINITE_SET_STATE = nameof(NOTICE_INFINITE_SET_STATE);
        public const string NOTICE_TIP_GUIDE_WINDOW_OPEN = nameof(NOTICE_TIP_GUIDE_WINDOW_OPEN);
        public const string NOTICE_TIP_GUIDE_WINDOW_CLOSE = nameof(NOTICE_TIP_GUIDE_WINDOW_CLOSE);
        public const string NOTICE_LEVEL_START = nameof(NOTICE_LEVEL_START);
        public const string NOTICE_LEVEL_SUCCESS = nameof(NOTICE_LEVEL_SUCCESS);
        public const string NOTICE_LEVEL_REVIVE = nameof(NOTICE_LEVEL_REVIVE);
        public const string NOTICE_GAME_START_FINISH = nameof(NOTICE_GAME_START_FINISH);
        public const string NOTICE_GAME_INIT_SPECIAL_ICON = nameof(NOTICE_GAME_INIT_SPECIAL_ICON);
        public const string NOTICE_GAME_HOUSE_COIN_COLLECT_FINISH = nameof(NOTICE_GAME_HOUSE_COIN_COLLECT_FINISH);
        public const string NOTICE_GAME_NO_SHAPE_FALL = nameof(NOTICE_GAME_NO_SHAPE_FALL);
        public const string NOTICE_GAME_FAIL = nameof(NOTICE_GAME_FAIL);
        public const string NOTICE_GAME_NOMOVE = nameof(NOTICE_GAME_NOMOVE);
    }
}
