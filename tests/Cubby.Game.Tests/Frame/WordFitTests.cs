using System.Text.RegularExpressions;

namespace Cubby.Game.Tests;

/// <summary>
/// The texts that one box shows in turn, in every language: a line that shrinks below its neighbours' size, or runs
/// over the box, stands out in a conversation. The gallery sees only the first of them.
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
        }
        Assert.Empty(faults);
    }
}
