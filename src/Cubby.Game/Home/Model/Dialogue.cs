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

/// <summary>Some lines, with the characters who stand there while they are spoken.</summary>
sealed record TalkData(
    IReadOnlyList<TalkCharacter> LeftData,
    IReadOnlyList<TalkCharacter> RightData,
    IReadOnlyList<StepTalkData> Steps
);

/// <summary>Talks that follow one another.</summary>
sealed record Dialogue(IReadOnlyList<TalkData> Talks)
{
    /// <summary>Reads the talks "w0", "w1", ... and their lines "0", "1", ..., each up to the first gap. Null without any.</summary>
    public static Dialogue? GetGuideDataDict(Json? node)
    {
        TalkData[] talks = [.. Numbered(node, "w").Select(ReadTalk).Where(talk => talk.Steps.Count > 0)];
        return talks.Length > 0 ? new(talks) : null;
    }

    static TalkData ReadTalk(Json talk) =>
        new(Characters(talk, "left"), Characters(talk, "right"), [.. Numbered(talk, "").Select(ReadStep)]);

    static StepTalkData ReadStep(Json step) =>
        new(TalkCharacter.Parse(step.GetString("pic")), step.GetString("name"), step.GetString("text"));

    static TalkCharacter[] Characters(Json talk, string side) =>
        [.. talk.GetList(side).Select(entry => TalkCharacter.Parse(entry.ToString()))];

    static IEnumerable<Json> Numbered(Json? node, string prefix)
    {
        for (var number = 0; node?[$"{prefix}{number}"] is { } member; number++)
            yield return member;
    }
}
