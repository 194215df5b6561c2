using System.Globalization;

namespace Cubby.Home;

/// <summary>
/// A character in a talk: its picture, its side ("left", "right" or "blank") and its place there, from 1, kept as the text
/// that was written.
/// </summary>
sealed record TalkCharacter(string Id, string Pos, string PosId)
{
    const string FirstPlace = "1";

    /// <summary>The place as a number, counted from 1; the first when it is not one.</summary>
    public int Place => int.TryParse(PosId, CultureInfo.InvariantCulture, out var place) ? place : 1;

    /// <summary>Reads "bear_left_1".</summary>
    public static TalkCharacter Parse(string text) =>
        text.Split('_') is [var id, var side, var place, ..] ? new(id, side, place) : new(text, "blank", FirstPlace);
}

/// <summary>A line of a talk and who speaks it.</summary>
sealed record StepTalkData(string Id, string Pos, string PosId, string Name, string Text);

/// <summary>Some lines by their numbers, in the order written, with the characters who stand there while they are spoken.</summary>
sealed record TalkData(
    OrderedDictionary<int, StepTalkData> stepTalkDict,
    IReadOnlyList<TalkCharacter> LeftData,
    IReadOnlyList<TalkCharacter> RightData
)
{
    public StepTalkData Step(int index) => stepTalkDict.GetAt(index).Value;
}

/// <summary>Talks by their numbers, in the order written, that follow one another.</summary>
sealed record Dialogue(OrderedDictionary<int, TalkData> Talks)
{
    /// <summary>The talk that comes at a place in the order, from 0.</summary>
    public TalkData At(int index) => Talks.GetAt(index).Value;

    /// <summary>
    /// Reads the talks "w1", "w2", ... and their lines "1", "2", ..., in the order written; the first of a number wins.
    /// A talk without lines has nothing to show, and is left out. Null without any.
    /// </summary>
    public static Dialogue? GetGuideDataDict(Json? node)
    {
        var talks = new OrderedDictionary<int, TalkData>();
        var met = new HashSet<int>();
        foreach (var (number, talk) in Numbered(node, key => key.Replace("w", "")))
            if (met.Add(number) && ReadTalk(talk) is { stepTalkDict.Count: > 0 } read)
                talks.Add(number, read);
        return talks.Count > 0 ? new(talks) : null;
    }

    static TalkData ReadTalk(Json talk)
    {
        var steps = new OrderedDictionary<int, StepTalkData>();
        foreach (var (number, step) in Numbered(talk, key => key))
            steps.TryAdd(number, ReadStep(step));
        return new(steps, Characters(talk, "left"), Characters(talk, "right"));
    }

    static StepTalkData ReadStep(Json step)
    {
        var speaker = TalkCharacter.Parse(step.GetString("pic"));
        return new(speaker.Id, speaker.Pos, speaker.PosId, step.GetString("name"), step.GetString("text"));
    }

    static TalkCharacter[] Characters(Json talk, string side) =>
        [.. talk.GetList(side).Select(entry => TalkCharacter.Parse(entry.ToString()))];

    static IEnumerable<(int Number, Json Value)> Numbered(Json? node, Func<string, string> numberOf) =>
        from member in node?.IsObject == true ? node.Members : []
        let number = int.TryParse(numberOf(member.Key), CultureInfo.InvariantCulture, out var n) ? n : (int?)null
        where number is not null
        select (number.Value, member.Value);
}
