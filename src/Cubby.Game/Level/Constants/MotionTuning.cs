/*
 * Holds the adjustable numbers of the board's motions in named tables, and gives the rest of the
 * game a typed way to reach them. One shared object owns the tables, and each property of the
 * config class fetches its table from there by its own name on every read. Because the
 * dictionaries are handed out live and not copied, a number changed in a table is what the next
 * lookup finds. The two offsets at the end are constants and stand outside this scheme.
 */
namespace Cubby.Levels;

/// <summary>The numbers of the fall and of the flights, by motion. The tuning tool changes them while the game runs.</summary>
sealed class MotionTuning : Singleton<MotionTuning>
{
    /// <summary>
    /// Each outer key is the name of a property in CollectAniConfig, so a new motion needs both an
    /// entry here and a property of the same name; without the entry, reading the property throws
    /// KeyNotFoundException. The inner keys are plain text that the compiler can't check, so rename
    /// them together with their readers. Whole numbers such as 4 are stored as floats, so dividing
    /// by them keeps the fraction.
    /// </summary>
    public Dictionary<string, Dictionary<string, float>> Tables { get; } =
        new()
        {
            [nameof(Const.CollectAniConfig.FALL_DOWN_CONFIG)] = new()
            {
                ["SCALE"] = 1.05f,
                ["TIME"] = 0.1f,
                ["SPEED"] = 6,
                ["MSPEED"] = 30,
                ["ACCE"] = 40,
                ["JUMP"] = 0.08f,
                ["JUMPSCALE"] = 0.97f,
                ["HEIGHTMAX"] = 0.025f,
                ["HEIGHTRATIO"] = 0.2f,
            },
            [nameof(Const.CollectAniConfig.SolidConfig)] = new()
            {
                ["_Solid_XDelay"] = 0.1f,
                ["_Solid_YOffset"] = 1.8f,
                ["_Solid_DownTimeMul"] = 0.075f,
                ["_Solid_MidPoint_XOffsetDiv"] = 4,
                ["_Solid_MidPoint_minX"] = 0.6f,
                ["_Solid_MidPoint_defaultY"] = 0.5f,
                ["_Solid_MidPoint_YOffsetMul"] = 0.5f,
                ["_Solid_CurveTimeMul"] = 0.055f,
            },
            [nameof(Const.CollectAniConfig.DuckConfig)] = new()
            {
                ["_Duck_MidPoint_X"] = 0.6f,
                ["_Duck_CurveTimeMul"] = 0.055f,
                ["_Duck_MaxScale"] = 2.5f,
                ["_Duck_MaxScale_ChangeTimeMul"] = 0.4f,
                ["_Duck_MaxScale_LastTimeMul"] = 0.2f,
                ["_Duck_MinScale_ChangeTimeMul"] = 0.4f,
            },
            [nameof(Const.CollectAniConfig.CarrotConfig)] = new()
            {
                ["_Carrot_MidPoint_XOffsetDiv"] = 4,
                ["_Carrot_MidPoint_minX"] = 0.6f,
                ["_Carrot_MidPoint_defaultY"] = 2.5f,
                ["_Carrot_MidPoint_YOffsetMul"] = 1,
                ["_Carrot_CurveTimeMul"] = 0.07f,
                ["_Carrot_AppearPosY"] = 0.7f,
                ["_Carrot_AppearRotate"] = 0,
                ["_Carrot_AppearScale"] = 0.48f,
                ["_Carrot_UpRotate"] = 360,
                ["_Carrot_UpRotate_Time"] = 0.4f,
                ["_Carrot_UpOffset"] = 3,
                ["_Carrot_UpTime"] = 1.5f,
                ["_Carrot_MaxScale"] = 1,
                ["_Carrot_MaxScale_ChangeTime"] = 0.15f,
                ["_Carrot_StartCurveTime"] = 0.65f,
                ["_Carrot_XDelay"] = 0.1f,
                ["_Carrot_Scale_end"] = 0.7f,
                ["_Carrot_Effect_Speed"] = 5,
            },
            [nameof(Const.CollectAniConfig.BirdConfig)] = new()
            {
                ["_Bird_MidPoint_XOffsetDiv"] = 4,
                ["_Bird_MidPoint_minX"] = 0.6f,
                ["_Bird_MidPoint_defaultY"] = 2.5f,
                ["_Bird_MidPoint_YOffsetMul"] = 1,
                ["_Bird_CurveTimeMul"] = 0.055f,
                ["_Bird_AppearPosY"] = 1,
                ["_Bird_AppearRotate"] = 90,
                ["_Bird_AppearScale"] = 0.8f,
                ["_Bird_AppearScale_Y"] = 1.35f,
                ["_Bird_UpRotate"] = 360,
                ["_Bird_UpRotate_Time"] = 0.4f,
                ["_Bird_UpOffset"] = 3,
                ["_Bird_UpTime"] = 1.5f,
                ["_Bird_MaxScale"] = 1.2f,
                ["_Bird_MaxScale_ChangeTime"] = 0.15f,
                ["_Bird_StartCurveTime"] = 0.65f,
            },
            [nameof(Const.CollectAniConfig.BeeConfig)] = new()
            {
                ["_Bee_MidPoint_XOffsetDiv"] = 4,
                ["_Bee_MidPoint_minX"] = 0.6f,
                ["_Bee_MidPoint_YOffsetMul"] = 1,
                ["_Bee_CurveTimeMul"] = 0.065f,
                ["_Bee_AppearPosX"] = 0.3f,
                ["_Bee_XTime"] = 0.3f,
                ["_Bee_YOffset"] = 1,
                ["_Bee_XOffsetMul"] = 1.5f,
                ["_Bee_StartCurveTime"] = 0.5f,
            },
            [nameof(Const.CollectAniConfig.RingBoxConfig)] = new()
            {
                ["_Ring_Start_Scale"] = 0.5f,
                ["_Ring_End_Scale"] = 1,
                ["_Ring_Scale_Time"] = 1,
                ["_Ring_Wait_Time"] = 0,
            },
            [nameof(Const.CollectAniConfig.MASCOT_SKILL_BOMB)] = new()
            {
                ["_speed"] = 5,
                ["_rotate_speed"] = 3,
                ["_acceleration"] = 10,
            },
            [nameof(Const.CollectAniConfig.AWARE_CURVE)] = new() { ["randomCurveMin"] = 0, ["randomCurveMax"] = 3 },
        };
}

static partial class Const
{
    /// <summary>A motion looks its numbers up when it starts.</summary>
    public static class CollectAniConfig
    {
        /// <summary>
        /// Computed on each read, so even a whole table swapped in Tables is picked up. Code that
        /// keeps the dictionary sees later changes to its numbers, but code that copies a float out
        /// keeps the old value.
        /// </summary>
        public static Dictionary<string, float> FALL_DOWN_CONFIG =>
            MotionTuning.Instance.Tables[nameof(FALL_DOWN_CONFIG)];
        /// <summary>
        /// Reading "_Solid_XDelay" goes through Tables["SolidConfig"] and gives 0.1 until someone
        /// changes it.
        /// </summary>
        public static Dictionary<string, float> SolidConfig => MotionTuning.Instance.Tables[nameof(SolidConfig)];
        /// <summary>
        /// The three TimeMul values for the scale, 0.4, 0.2 and 0.4, add up to 1; when changing
        /// one, adjust the others to keep that sum.
        /// </summary>
        public static Dictionary<string, float> DuckConfig => MotionTuning.Instance.Tables[nameof(DuckConfig)];
        /// <summary>
        /// The scales here go from 0.48 at appearance to a maximum of 1 and end at 0.7.
        /// </summary>
        public static Dictionary<string, float> CarrotConfig => MotionTuning.Instance.Tables[nameof(CarrotConfig)];
        /// <summary>
        /// Many numbers equal the carrot's, but the tables are separate, so a change to one leaves
        /// the other as it was.
        /// </summary>
        public static Dictionary<string, float> BirdConfig => MotionTuning.Instance.Tables[nameof(BirdConfig)];
        /// <summary>
        /// Has no "_defaultY" entry for the middle point, unlike the solid, carrot and bird tables,
        /// so code shared between them can't count on that key.
        /// </summary>
        public static Dictionary<string, float> BeeConfig => MotionTuning.Instance.Tables[nameof(BeeConfig)];
        /// <summary>
        /// The keys begin with "_Ring_", not with the full name of the table.
        /// </summary>
        public static Dictionary<string, float> RingBoxConfig => MotionTuning.Instance.Tables[nameof(RingBoxConfig)];
        /// <summary>
        /// These keys carry no motion prefix, so "_speed" means something only together with this
        /// table.
        /// </summary>
        public static Dictionary<string, float> MASCOT_SKILL_BOMB =>
            MotionTuning.Instance.Tables[nameof(MASCOT_SKILL_BOMB)];
        /// <summary>
        /// Nothing here checks that the minimum stays below the maximum; keep them in order when
        /// changing either. Both are floats, so a caller that needs a whole number has to convert.
        /// </summary>
        public static Dictionary<string, float> AWARE_CURVE => MotionTuning.Instance.Tables[nameof(AWARE_CURVE)];
    }

    /// <summary>How a piece's height in its batch bends its flight.</summary>
    public static class CollectFallOffset
    {
        /// <summary>
        /// A constant is compiled into the code that uses it, so changing it takes a rebuild,
        /// unlike the numbers in Tables.
        /// </summary>
        public const float Mul = 0.3f;
        /// <summary>
        /// Negative, so it lies on the other side of zero from Mul; keep the sign when adjusting
        /// it.
        /// </summary>
        public const float Min = -0.5f;
    }
}
