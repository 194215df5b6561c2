using System.Text.RegularExpressions;

namespace Cubby.Game.Tests;

/// <summary>
/// The texts that one box shows in turn, in every language: a line that shrinks below its neighbours' size, or runs
/// over the box, stands out in a conversation. The gallery sees only the first of them. Japanese, written without spaces,
/// marks the ends of its phrases, and a line that ends inside a phrase reads as a slip.
/// </summary>
public sealed class WordFitTests
{
    [Fact]
    public void Every_talk_line_fits_the_talk_box_at_full_size()
    {
        using var game = TestGame.WithStory(level: 23);
        game.Tap("story").Tap("plot_start").Wait(1);
        AssertAllFit(ShowingWord(game, "story0_0"), IsTalk, maxLines: 3);
    }

    [Fact]
    public void Every_letter_fits_the_letter_window_at_full_size()
    {
        using var game = TestGame.Start().Tap("policy_accept");
        game.WaitFor<HouseTalkWindow>().HearOut().WaitFor<HouseTalkWindow>().HearOut().WaitFor<HouseLetterWindow>();
        AssertAllFit(ShowingWord(game, "room0_letter"), key => Regex.IsMatch(key, @"^room\d+_letter$"), maxLines: 3);
    }

    [Fact]
    public void Every_guide_and_hint_fits_the_mascot_bubble_at_full_size()
    {
        using var game = TestGame.InLevel(
            "colours orange; goals red 99; | g g y; | b b y; | r r 1; guide guide_cubes",
            5
        );
        game.RunUntil(() => game.Texts().Contains(Word.GetWord("guide_cubes"))).Step();
        AssertAllFit(
            ShowingWord(game, "guide_cubes"),
            key => key.StartsWith("guide_") || key.StartsWith("tip_guide_"),
            maxLines: 3
        );
    }

    [Fact]
    public void Every_japanese_text_breaks_only_between_marked_phrases_in_a_window_body_or_help_line()
    {
        using var game = TestGame.OnWallpaper();
        var texts = WordTable.Rows.Values.Select(row => (row.Key, Text: row.Texts[Japanese])).ToArray();
        Assert.Contains(texts, row => row.Text.Contains(PhraseMark));
        var faults = new List<string>();
        foreach (var holder in new[] { Kit.Body("ok"), Kit.Note("ok"), Kit.Rule("kit/clock", "ok") })
        {
            var box = holder.GetAllInChildren<Label>().Single();
            foreach (var (key, text) in texts)
            {
                box.Text = text;
                faults.AddRange(PhraseFaults(box).Select(fault => $"{key} {fault}"));
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Break_marks_add_no_width_to_any_word_and_stay_out_of_input_fields()
    {
        using var game = TestGame.OnWallpaper();
        var field = new TextField(Styles.Body) { AllowsLineFeeds = true };
        var faults = new List<string>();
        foreach (var row in WordTable.Rows.Values)
        foreach (var (language, text) in LanguageManager.Languages.Zip(row.Texts))
        {
            var plain = Regex.Replace(text, "[\u200b\u00ad]", "");
            if (plain == text)
                continue;
            field.Text = text;
            if (Label.Measure(text, Styles.Body) != Label.Measure(plain, Styles.Body) || field.Text != plain)
                faults.Add($"{row.Key} in {language}");
        }
        Assert.Contains(WordTable.Rows.Values, row => row.Texts[German].Contains('\u00ad'));
        Assert.Empty(faults);
    }

    const char PhraseMark = '\u200b';
    const int German = 1;
    const int Japanese = 2;

    // Where a Japanese line ends other than after a line feed, a space, a phrase mark or a closing punctuation mark; and a
    // text that wraps in its box without marks, whose lines then end wherever the letters run out.
    static IEnumerable<string> PhraseFaults(Label box)
    {
        var text = box.Text;
        var wrapped = false;
        foreach (var first in box.LineStarts.Skip(1))
        {
            var start = first;
            while (start > 0 && text[start - 1] == '>' && text.LastIndexOf('<', start - 1) is >= 0 and var tag)
                start = tag;
            if (start >= text.Length || text[start - 1] is '\n' or ' ' or PhraseMark)
                continue;
            wrapped = true;
            if (text.Contains(PhraseMark) && !"、。！？」』）…".Contains(text[start - 1]))
                yield return $"ends a line inside a phrase: {text[..start]}|";
        }
        if (wrapped && !text.Contains(PhraseMark))
            yield return "wraps without phrase marks";
    }

    // A line of a room's talk, of the home's opening, or of the story.
    static bool IsTalk(string key) =>
        Regex.IsMatch(key, @"^(room\d+_(letter|finish|\d+)_\d+|home_g\d+_\d+|story\d+_\d+)$");

    static Label ShowingWord(TestGame game, string key) =>
        game.Stage.Root.GetAllInChildren<Label>().First(label => label.IsRunning && label.Text == Word.GetWord(key));

    static void AssertAllFit(Label box, Func<string, bool> shows, int maxLines)
    {
        var keys = WordTable.Rows.Values.Where(row => shows(row.Key)).ToArray();
        Assert.NotEmpty(keys);
        var faults = new List<string>();
        foreach (var row in keys)
        foreach (var (language, text) in LanguageManager.Languages.Zip(row.Texts))
        {
            box.Text = text;
            if (box.IsClipped || box.FittedSize < box.Style.Size || box.LineCount > maxLines)
                faults.Add($"{row.Key} in {language}: {box.LineCount} lines at {box.FittedSize:0.#}");
            if (language == LanguageManager.Languages[Japanese])
                faults.AddRange(PhraseFaults(box).Select(fault => $"{row.Key} {fault}"));
        }
        Assert.Empty(faults);
    }
}
