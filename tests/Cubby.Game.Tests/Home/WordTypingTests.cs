/*
 * Checks two typewriter components by letting game time pass and reading the label they write to.
 * Both tests start a lobby first, because NewLabel hangs its label on the UI canvas, then add the
 * component to the label's own node, start it with PlayWordAni and wait once. What the label shows
 * at that moment decides the case.
 */
namespace Cubby.Game.Tests;

/// <summary>The home's typewriters: their pauses, their pace, and what shows at their end.</summary>
public sealed class WordTypingTests
{
    static Label NewLabel(string text = "")
    {
        var node = Kit.Label(Styles.Body, 400, 60, text: text);
        ViewFactory.Instance.UICanvas!.Add(node);
        return node.Get<Label>()!;
    }

    [Theory]
    [InlineData("abcdefghij", 0.19, "")]
    [InlineData("abcdefghij", 0.6, "abcde")]
    [InlineData("abcdefghij", 1.05, "abcdefghij")]
    [InlineData("", 1, "as it was")]
    public void A_guide_types_its_words_after_a_pause_at_a_letter_each_eight_hundredths(
        string text,
        double seconds,
        string shown
    )
    {
        using var game = TestGame.InLobby(level: 12);
        var label = NewLabel("as it was");
        var typing = label.Node.Add(new HouseGuideWordAni { _word = label });
        typing.PlayWordAni(text);
        game.Wait(seconds);
        // An empty expectation stands for the old text: it stays on the label through the pause,
        // as at 0.19 s, and is still there a second later when the text to type is empty.
        Assert.Equal(shown == "" ? "as it was" : shown, label.Text);
    }

    [Theory]
    [InlineData(0, 0.05, "", false)]
    [InlineData(0, 0.45, "abcd", false)]
    [InlineData(0, 0.75, "abcde", true)]
    [InlineData(2, 0.75, "", false)]
    [InlineData(2, 1.05, "abc", false)]
    [InlineData(2, 1.35, "abcde", true)]
    public void A_report_line_waits_for_the_lines_before_it_and_then_shows_its_prize(
        int order,
        double seconds,
        string shown,
        bool prizeShows
    )
    {
        using var game = TestGame.InLobby(level: 12);
        var label = NewLabel("abcde");
        var (diamond, count) = (new Node("diamond"), new Node("count"));
        label.Node.With(diamond, count);
        diamond.SetActive(false);
        count.SetActive(false);
        label
            .Node.Add(
                new HouseWordAni
                {
                    desWord = label,
                    diamondNode = diamond,
                    countNode = count,
                }
            )
            .PlayWordAni(order);
        game.Wait(seconds);
        // The words come from the label itself, which reads empty while its line waits: at 0.75 s
        // order 0 is complete with its prize, while order 2 has not shown a letter.
        Assert.Equal((shown, prizeShows, prizeShows), (label.Text, diamond.ActiveSelf, count.ActiveSelf));
    }
}
