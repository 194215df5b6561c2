using System.Globalization;
using static Cubby.Levels.Const.CollectAniConfig;

namespace Cubby.Tools;

/// <summary>Lets a developer type new numbers for the board's falls and flights. They last until the game is closed.</summary>
sealed class AniAdjustTool : BaseWindow
{
    static readonly IReadOnlyList<(string Category, IReadOnlyList<string> Animations)> TypeSelectDic =
    [
        (
            "collectAni",
            [
                "collectSolid",
                "collectDuck",
                "collectCarrot",
                "collectPenguin",
                "collectBird",
                "collectBee",
                "collectRingBox",
            ]
        ),
        ("fallAni", ["fallSolid"]),
        ("mascotSkillAni", ["mascotSkillAni"]),
        ("awareCurve", ["randomCurve"]),
    ];

    readonly List<(string Key, TextField Input)> cells = [];
    DropDown aniTypeSelect1 = null!;
    DropDown aniTypeSelect2 = null!;
    Node content = null!;

    static Dictionary<string, float> GetDataDic(string animation) =>
        animation switch
        {
            "collectSolid" => SolidConfig,
            "collectDuck" => DuckConfig,
            "collectCarrot" => CarrotConfig,
            "collectBird" => BirdConfig,
            "collectBee" => BeeConfig,
            "collectRingBox" => RingBoxConfig,
            "fallSolid" => FALL_DOWN_CONFIG,
            "mascotSkillAni" => MASCOT_SKILL_BOMB,
            "randomCurve" => AWARE_CURVE,
            _ => [],
        };

    protected override Node Layout() =>
        Kit.Dialog(
            "debug_tune",
            Close,
            Kit.Row(
                10,
                Kit.DropDown(265).Named("category").Bind(out aniTypeSelect1),
                Kit.DropDown(265).Bind(out aniTypeSelect2)
            ),
            Kit.Area(Kit.ContentWidth, 600).Bind(out content),
            Kit.Button("gm_set", ButtonColour.Green, OnClickSetBtn)
        );

    protected override void OnCreate()
    {
        base.OnCreate();
        aniTypeSelect1.Options = [.. TypeSelectDic.Select(type => type.Category)];
        aniTypeSelect1.ValueChanged += _ => ShowCategory();
        aniTypeSelect2.ValueChanged += _ => CreateDataCells();
    }

    protected override void OnShow(object?[] args) => ShowCategory();

    void ShowCategory()
    {
        aniTypeSelect2.Options = TypeSelectDic[aniTypeSelect1.Value].Animations;
        aniTypeSelect2.SetWithoutNotify(0);
        CreateDataCells();
    }

    void CreateDataCells()
    {
        cells.Clear();
        content.DestroyChildren();
        Node[] rows = [.. GetDataDic(aniTypeSelect2.Text).Select(entry => CreateOneCell(entry.Key, entry.Value))];
        content.Add(Kit.Scroll(content.Size.X, content.Size.Y, 4, rows));
    }

    Node CreateOneCell(string key, float value)
    {
        var row = Kit.Row(
            6,
            Kit.Label(Styles.Body.Sized(20).Left() with { MinSize = 12 }, 320, 52, key),
            Kit.Label(Styles.Note, 80, 52, value.ToString(CultureInfo.InvariantCulture)),
            Kit.Field(null, limit: 8, 120, 56).Named(key).Bind(out TextField input)
        );
        cells.Add((key, input));
        return row;
    }

    void OnClickSetBtn()
    {
        var table = GetDataDic(aniTypeSelect2.Text);
        foreach (var (key, input) in cells.Where(cell => cell.Input.Text != ""))
        {
            if (!float.TryParse(input.Text, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
                return;
            table[key] = value;
        }
        Close();
    }
}
