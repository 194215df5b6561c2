/*
 * Builds the tutorial steps of a level as a Json array with one object per step. AddStep appends a
 * step filled with defaults and lets the options on its line overwrite them; AddArrow then extends
 * the last step in place, so a guide line has to come before its arrow lines. Words become numbers
 * by their index in the word lists, and board places become slot numbers through the board. The
 * result is read from Steps.
 */
namespace Cubby.Pack;

/// <summary>Turns "guide" lines, and the "arrow" lines after each, into tutorial steps. A list of words is in the order of their numbers.</summary>
sealed class GuideNotation(BoardNotation board)
{
    /// <summary>
    /// Index of "cell" in Targets; AddArrow uses it both as a number to write and as an index, so
    /// the word has to stay at that position.
    /// </summary>
    const int FollowsSlot = 2;

    static readonly string[] Types = ["normal", "cubes", "booster", "prop", "item"];
    static readonly string[] Props = ["none", "hammer", "glove", "anvil", "shuffle", "fireworks"];
    static readonly string[] NextEvents = ["none", "goal", "fall", "prop"];
    static readonly string[] Arrows = ["left", "right", "up", "down", "big-left", "big-right", "big-up", "big-down"];
    static readonly string[] Targets = ["none", "goal", "cell", "tip", "hammer", "glove", "anvil", "shuffle"];

    /// <summary>
    /// The spelling of these keys is part of the output. AppendPoint builds four of them by adding
    /// "Xs" or "Ys" to a stem, so a change here has to be matched there.
    /// </summary>
    static readonly string[] Lists =
    [
        "highLightSlots",
        "arrowTypes",
        "arrowFollowTypes",
        "arrowSlotTypeIndex",
        "arrowStartAnimation",
        "arrowScales",
        "arrowPostionXs",
        "arrowPostionYs",
        "arrowStartPostionXs",
        "arrowStartPostionYs",
    ];

    static readonly string[] Flags = ["highLightGoal", "highLightMascot", "handActive", "arrowActive"];

    static readonly string[] Numbers =
    [
        "highLightHinder",
        "guideType",
        "propType",
        "tipType",
        "tipPosY",
        "handSlotPos",
        "arrowCount",
        "nextGuideEvent",
    ];

    public Json Steps { get; } = Json.Array();

    public void AddStep(SourceLine line)
    {
        if (line.Words is not [var text, .. var options])
            throw line.Error("write \"guide TEXT_KEY [OPTION...]\"");
        var step = new Json { ["tipText"] = text };
        // Defaults go in before the options so that a plain step still has these keys. Keys such
        // as "tipScale", "highLightStep" and "tipFollowType" are in none of the three lists and
        // appear only when their option is given.
        Array.ForEach(Lists, key => step[key] = Json.Array());
        Array.ForEach(Flags, key => step[key] = false);
        Array.ForEach(Numbers, key => step[key] = 0);
        foreach (var option in options.Select(SourceLine.Option))
        {
            // One option may set several keys: "hand" with a place turns on handActive and sets
            // handSlotPos. Later options overwrite earlier ones, so of "item" and "bubbles", which
            // share highLightHinder, the last wins.
            foreach (var (key, value) in StepKeys(line, option.Key, option.Value))
                step[key] = value;
        }
        Steps.Add(step);
    }

    public void AddArrow(SourceLine line)
    {
        if (Steps[Steps.Count - 1] is not { } step || line.Words is not [var shape, .. var words])
            throw line.Error("write \"arrow DIRECTION [OPTION...]\" after a guide line");
        // DistinctBy keeps the first of a repeated option, where ToDictionary alone would throw:
        // "scale=2 scale=3" gives 2.
        var options = words.Select(SourceLine.Option).DistinctBy(option => option.Key).ToDictionary();
        foreach (var key in options.Keys)
            line.Choice(key, "at", "offset", "from", "scale");

        var target = options.GetValueOrDefault("at", "none");
        // A comma marks a board place, as in "at=3,4": the follow type is then 2 and the slot
        // index comes from the board. "at=goal" gives follow type 1 and slot index -1.
        var isAtCell = target.Contains(',');
        Append("arrowTypes", line.Choice(shape, Arrows));
        Append("arrowFollowTypes", isAtCell ? FollowsSlot : line.Choice(target, Targets));
        Append("arrowSlotTypeIndex", isAtCell || target == Targets[FollowsSlot] ? board.SlotIndex(line, target) : -1);
        Append("arrowScales", line.Real(options.GetValueOrDefault("scale", "1")));
        AppendPoint("arrowPostion", options.GetValueOrDefault("offset", "0,0"));
        Append("arrowStartAnimation", options.ContainsKey("from"));
        // These two lists grow only for arrows with "from", so their entries line up with the true
        // values in arrowStartAnimation and not with the arrow's own index.
        if (options.TryGetValue("from", out var start))
            AppendPoint("arrowStartPostion", start);
        step["arrowActive"] = true;
        step["arrowCount"] = step.GetInt("arrowCount") + 1;

        void Append(string list, Json value) => step.EnsureArray(list).Add(value);

        void AppendPoint(string lists, string point)
        {
            var (x, y) = line.Pair(point);
            Append(lists + "Xs", line.Real(x));
            Append(lists + "Ys", line.Real(y));
        }
    }

    (string Key, Json Value)[] StepKeys(SourceLine line, string option, string value) =>
        option switch
        {
            "type" => [("guideType", line.Choice(value, Types))],
            "forced" => [("tipType", 1)],
            "cells" =>
            [
                ("highLightSlots", Json.ArrayOf(value.Split(';').Select(place => board.SlotIndex(line, place)))),
            ],
            "item" => [("highLightHinder", Tiles.KindOf(line.Tile(value)))],
            "bubbles" => [("highLightHinder", Const.LOCK_BUBBLE)],
            "goals" => [("highLightGoal", true)],
            "moves" => [("highLightStep", true)],
            "mascot" => [("highLightMascot", true)],
            "prop" => [("propType", line.Choice(value, Props))],
            "hand" when value == "" => [("handActive", true)],
            "hand" => [("handActive", true), ("handSlotPos", board.SlotIndex(line, value))],
            "tip-at" => [("tipFollowType", 1), ("tipFollowSlotPos", board.SlotIndex(line, value))],
            "tip-y" => [("tipPosY", line.Real(value))],
            "tip-scale" => [("tipScale", line.Real(value))],
            "next" => [("nextGuideEvent", line.Choice(value, NextEvents))],
            _ => throw line.Error($"a guide step has no option \"{option}\""),
        };
}
