namespace Cubby.Home;

/// <summary>A character in a talk: its picture, its side ("left", "right" or "blank") and its place there, from 1.</summary>
sealed record TalkCharacter(string Id, string Pos, int PosId)
{
    /// <summary>Reads "bear_left_1".</summary>
    public static TalkCharacter Parse(string text) =>
        text.Split('_') is [var id, var side, var place, ..]
            ? new(id, side, int.TryParse(place, out var number) ? number : 1)
            : new(text, "blank", 1);
}

sealed record StepTalkData(TalkCharacter Speaker, string Name, string Text);

/// <summary>Some lines by their numbers, in the order written, with the characters who stand there while they are spoken.</summary>
sealed record TalkData(
    IReadOnlyList<TalkCharacter> LeftData,
    IReadOnlyList<TalkCharacter> RightData,
    OrderedDictionary<int, StepTalkData> stepTalkDict
)
{
    public StepTalkData Step(int index) => stepTalkDict.GetAt(index).Value;
}

/// <summary>Talks that follow one another.</summary>
sealed record Dialogue(IReadOnlyList<TalkData> Talks)
{
    /// <summary>
    /// Reads the talks "w1", "w2", ... and their lines "1", "2", ..., in the order written; the first of a number wins.
    /// A talk without lines has nothing to show. Null without any.
    /// </summary>
    public static Dialogue? GetGuideDataDict(Json? node)
    {
        TalkData[] talks = [.. Numbered(node, key => key.Replace("w", "")).Select(ReadTalk)];
        talks = [.. talks.Where(talk => talk.stepTalkDict.Count > 0)];
        return talks.Length > 0 ? new(talks) : null;
    }

    static TalkData ReadTalk(Json talk)
    {
        var steps = new OrderedDictionary<int, StepTalkData>();
        foreach (var (number, step) in NumberedWithKeys(talk, key => key))
            steps.TryAdd(number, ReadStep(step));
        return new(Characters(talk, "left"), Characters(talk, "right"), steps);
    }

    static StepTalkData ReadStep(Json step) =>
        new(TalkCharacter.Parse(step.GetString("pic")), step.GetString("name"), step.GetString("text"));

    static TalkCharacter[] Characters(Json talk, string side) =>
        [.. talk.GetList(side).Select(entry => TalkCharacter.Parse(entry.ToString()))];

    static IEnumerable<Json> Numbered(Json? node, Func<string, string> numberOf) =>
        NumberedWithKeys(node, numberOf).DistinctBy(member => member.Number).Select(member => member.Value);

    static IEnumerable<(int Number, Json Value)> NumberedWithKeys(Json? node, Func<string, string> numberOf) =>
        from member in node?.IsObject == true ? node.Members : []
        let number = int.TryParse(numberOf(member.Key), System.Globalization.CultureInfo.InvariantCulture, out var n)
            ? n
            : (int?)null
        where number is not null
        select (number.Value, member.Value);
}
