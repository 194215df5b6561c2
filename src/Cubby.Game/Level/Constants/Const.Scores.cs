/*
 * Maps each kind of item and each booster combination to its points, in one lookup table that is
 * built once when the class is initialised. Combinations have no cell bit of their own, so they
 * get made-up integer keys and share the table with the items. The table is written as rows of
 * points with their keys, which a helper turns round into key-to-points pairs.
 */
namespace Cubby.Levels;

static partial class Const
{
    // The keys of the combinations' bonuses.
    public const int SCORE_ROCKET_ROCKET = 160;
    /// <summary>
    /// Keys are in no order of worth: 176 gives 1000 points, while the larger 192 below gives 750.
    /// </summary>
    public const int SCORE_WITH_BOMB = 176;
    /// <summary>
    /// Must differ from every other key in the table, item bits included, since a repeated key
    /// makes building it throw.
    /// </summary>
    public const int SCORE_WITH_ROCKET = 192;
    /// <summary>
    /// The lookup goes from 208 to 8000; the key itself is never a number of points.
    /// </summary>
    public const int SCORE_DISCO_DISCO = 208;

    // Two more keys of the same kind, which no combination of ours asks for.
    const int SCORE_SPARE_1250 = 240;
    /// <summary>
    /// Each spare key still has its own row, here 224 to 1500, so the number is taken and can't be
    /// given to another combination.
    /// </summary>
    const int SCORE_SPARE_1500 = 224;

    /// <summary>Points by kind of item, or by combination.</summary>
    public static readonly IReadOnlyDictionary<int, int> SCORE_CONFIG = ByKey<int, int>([
        (0, [BALL_METAL, ITEM_FISH, ITEM_CHAMPAGNE, ITEM_BARREL, ITEM_SHARK_ITEM, ITEM_DOLLS]),
        (10, [LOCK_BUBBLE, BALL_YELLOW, BALL_RED, BALL_BLUE, BALL_GREEN, BALL_PURPLE, BALL_ORANGE]),
        (50, [ITEM_PAPERPLANE]),
        (250, [ITEM_ROCKET, ITEM_EASTBOMB, ITEM_SHOP]),
        (
            500,
            [
                SCORE_ROCKET_ROCKET,
                ITEM_BOMB,
                ITEM_C4,
                ITEM_DIY_FRAME,
                BALL_HAT,
                BALL_LIGHT,
                BALL_JELLY,
                BALL_SHELL,
                BALL_BARREL,
                BALL_PENGUIN,
                ITEM_CRATE,
                ITEM_BALLOON,
                ITEM_EGG,
                ITEM_WATERMWLON,
                ITEM_METALCRATE,
                ITEM_HONEY,
                ITEM_DIAMOND,
                ITEM_BOARD,
                ITEM_DONUTMAKER,
                ITEM_SOAP,
                ITEM_POTION,
                ITEM_STONE,
                ITEM_BOOKSHELF,
                ITEM_RINGBOX,
                ITEM_CRYSTALBALL,
                ITEM_VASE,
                ITEM_TUBE,
                ITEM_DIY_SHOP,
                ITEM_DIY_CRATE,
                ITEM_DIY_BALLOON,
                ITEM_SWITCH_ITEM,
                ITEM_CEMENT,
            ]
        ),
        (750, [SCORE_WITH_ROCKET]),
        (
            1000,
            [
                SCORE_WITH_BOMB,
                ITEM_DISCO,
                ITEM_TNT,
                BALL_PINATA,
                ITEM_COLOREDSODA,
                ITEM_MOLE,
                ITEM_PENGUIN,
                ITEM_BIRDHOUSE,
            ]
        ),
        (1250, [SCORE_SPARE_1250]),
        (1500, [SCORE_SPARE_1500]),
        (2500, [BALL_DUCK, ITEM_HELICOPTER, ITEM_WASHER]),
        (5000, [ITEM_GIANTPINATA]),
        (8000, [SCORE_DISCO_DISCO]),
        (10000, [ITEM_DUCK4]),
    ]);

    /// <summary>
    /// Flattens the rows into one entry per key: (250, [a, b]) becomes a to 250 and b to 250.
    /// ToDictionary throws on a key that occurs twice, within a row or across rows, and in a static
    /// initialiser that makes the whole class unusable. A row without keys adds nothing.
    /// </summary>
    static Dictionary<TKey, T> ByKey<TKey, T>((T Value, TKey[] Keys)[] rows)
        where TKey : notnull => rows.SelectMany(row => row.Keys.Select(key => (key, row.Value))).ToDictionary();
}
