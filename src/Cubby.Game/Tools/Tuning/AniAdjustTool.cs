/*
 * Shows the number table of one animation as rows of key, present value and input field, and
 * writes typed numbers back into that same table. The first drop-down picks a category and refills
 * the second, whose text names the animation that GetDataDic looks up. Each change of choice
 * rebuilds the rows, which are recycled through a pool.
 */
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

    // The first row stands this high in the panel's middle, and each next one a row lower.
    const float FirstRowY = 320;
    /// <summary>
    /// A row is 38 high, so this leaves a gap of 2. The fourth row, for example, stands at 320 - 3
    /// * 40 = 200.
    /// </summary>
    const float RowPitch = 40;

    readonly List<AniAdjuseCell> cellListPool = [];
    readonly List<AniAdjuseCell> cells = [];
    DropDown aniTypeSelect_1 = null!;
    DropDown aniTypeSelect_2 = null!;
    Node content = null!;

    /// <summary>
    /// Returns the table itself for OnClickSetBtn to write to; a name without a case gets a new
    /// empty one, and so no rows.
    /// </summary>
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
            OnClickClose,
            Kit.Row(
                10,
                Kit.DropDown(265).Named("aniTypeSelect_1").Bind(out aniTypeSelect_1),
                Kit.DropDown(265).Named("aniTypeSelect_2").Bind(out aniTypeSelect_2)
            ),
            Kit.Area(Kit.ContentWidth, 2 * (FirstRowY + RowPitch)).Named("content").Bind(out content),
            Kit.Button("gm_set", ButtonColour.Green, OnClickSetBtn)
        );

    protected override void OnCreate()
    {
        base.OnCreate();
        aniTypeSelect_1.Options = [.. TypeSelectDic.Select(type => type.Category)];
        aniTypeSelect_1.ValueChanged += _ => ShowCategory();
        aniTypeSelect_2.ValueChanged += _ => OnValueChange();
    }

    /// <summary>
    /// Rebuilding on each show makes the rows display the present values and empties what was typed
    /// before.
    /// </summary>
    protected override void OnShow(object?[] args) => ShowCategory();

    void ShowCategory()
    {
        aniTypeSelect_2.Options = TypeSelectDic[aniTypeSelect_1.Value].Animations;
        // Set silently, as the new category's first animation may have the index already selected,
        // which need not raise an event; the call below then builds the rows just once.
        aniTypeSelect_2.SetWithoutNotify(0);
        OnValueChange();
    }

    void OnValueChange() => CreateDataCells(GetDataDic(aniTypeSelect_2.Text));

    void CreateDataCells(Dictionary<string, float> table)
    {
        CellsClear();
        foreach (var (key, value) in table)
        {
            // Count is read before CreateOneCell adds the row, so the first one gets 320 and the
            // second 280.
            var y = FirstRowY - RowPitch * cells.Count;
            CreateOneCell().InitShow(key, value, y);
        }
    }

    // A row taken off the panel waits in the pool, once, to be handed out again.
    void CellsClear()
    {
        foreach (var cell in cells.Where(cell => !cellListPool.Contains(cell)))
        {
            cell.Node.SetActive(false);
            cellListPool.Add(cell);
        }
        cells.Clear();
    }

    AniAdjuseCell CreateOneCell()
    {
        AniAdjuseCell cell;
        // A pooled row is still a child of content, only inactive, so just a new one has to be
        // added there.
        if (cellListPool.Count > 0)
        {
            cell = cellListPool[0];
            cellListPool.RemoveAt(0);
        }
        else
            content.Add(new Node("cell").With(cell = new AniAdjuseCell()));
        cell.Node.SetActive(true);
        cell.Node.Scaled(1);
        cells.Add(cell);
        return cell;
    }

    // Its button is only there to be pressed while the panel shows.
    void OnClickClose() => Close();

    void OnClickSetBtn()
    {
        var table = GetDataDic(aniTypeSelect_2.Text);
        // The filter also reads the field into NewValue, which the parse below relies on. Rows
        // left empty keep their numbers.
        foreach (var cell in cells.Where(cell => cell.GetDataNewValue() != ""))
        {
            // Parsing is culture-independent, to match how InitShow prints the values, and it
            // would accept NaN or infinity, hence the finite check. A refused entry leaves the
            // window open, with the rows before it already written.
            if (!float.TryParse(cell.NewValue, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
                return;
            table[cell.DataKey] = value;
        }
        Close();
    }
}
