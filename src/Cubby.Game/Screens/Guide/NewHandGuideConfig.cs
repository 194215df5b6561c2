namespace Cubby.Screens;

enum GuideType
{
    Normal,
    UseCubes,

    /// <summary>Lights the board's first booster, and points at it.</summary>
    MixCubes,
    Props,
    Hinders,
}

/// <summary>What opens the step after a forced one.</summary>
enum GuideTwiceEvent
{
    None,
    CollectGoal,
    FallFinish,
    UseProp,
}

/// <summary>Whether a step waits for its own tap.</summary>
enum TipType
{
    NormalType,

    /// <summary>Only a lit cell, or the prop's button, ends it. Otherwise any tap does.</summary>
    ForceType,
}

/// <summary>One step of a level's tutorial, from its "Guide" array. A missing key counts as 0, false or empty.</summary>
sealed class NewHandGuideConfig(Json step)
{
    const int FireworksType = 5;

    public GuideType GuideType { get; } = Known(step.GetInt("guideType"), GuideType.Hinders);
    public GuideTwiceEvent NextGuideEvent { get; } = Known(step.GetInt("nextGuideEvent"), GuideTwiceEvent.None);

    public TipType TipType { get; } = step.GetInt("tipType") == 1 ? TipType.ForceType : TipType.NormalType;

    public bool IsForced => TipType == TipType.ForceType;

    public List<int> HighLightSlots { get; } = [.. step.GetIntArray("highLightSlots")];

    /// <summary>Items of this type bit stay lit.</summary>
    public int HighLightHinder { get; } = step.GetInt("highLightHinder");
    public bool HighLightGoal { get; } = step.GetBool("highLightGoal");
    public bool HighLightStep { get; } = step.GetBool("highLightStep");

    public string TipText { get; } = step.GetString("tipText");
    public float TipScale { get; } = step.ContainsKey("tipScale") ? step.GetFloat("tipScale") : 1;
    public float TipPosY { get; } = step.GetFloat("tipPosY");

    /// <summary>The cell at whose height the tip stands; null for the middle of the screen.</summary>
    public int? TipFollowSlotPos { get; } = step.GetInt("tipFollowType") == 1 ? step.GetInt("tipFollowSlotPos") : null;

    public bool HandActive { get; } = step.GetBool("handActive");
    public int HandSlotPos { get; set; } = step.GetInt("handSlotPos");
    public IReadOnlyList<GuideArrow> Arrows { get; } = step.GetBool("arrowActive") ? GuideArrow.ListOf(step) : [];

    /// <summary>The index of the prop whose button it points at; null for a step that is about the board.</summary>
    public int? PropButton =>
        GuideType != GuideType.Props || HighLightSlots.Count > 0
            ? null
            : step.GetInt("propType") switch
            {
                FireworksType => LevelProp.FireworksIndex,
                > 0 and < FireworksType and var type => type - 1,
                _ => 0,
            };

    /// <summary>The member of a number, or a fallback when it names none.</summary>
    public static T Known<T>(int number, T fallback)
        where T : struct, Enum => Enum.IsDefined(typeof(T), number) ? (T)(object)number : fallback;
}
