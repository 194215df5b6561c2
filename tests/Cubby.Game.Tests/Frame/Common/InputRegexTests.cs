/*
 * Sets a text field's text and checks what InputRegex keeps of it, and that just one of the two
 * nodes, next or greyed, is shown.
 */
namespace Cubby.Game.Tests;

public sealed class InputRegexTests
{
    /// <summary>
    /// Taking 家 out of "Top 家 Cats!" leaves two spaces, which shrink to one.
    /// </summary>
    [Theory]
    [InlineData("ab", "ab", false)]
    [InlineData("ab１", "ab１", true)]
    [InlineData("   ", "", false)]
    [InlineData("a  ", "a ", false)]
    [InlineData("a家é😀b", "ab", false)]
    [InlineData("Top 家 Cats!", "Top Cats!", true)]
    public void A_team_name_is_cleaned_as_it_is_entered(string entered, string kept, bool canConfirm)
    {
        using var game = TestGame.OnWallpaper();
        var (field, next, greyed) = (new TextField(new TextStyle()), new Node("next"), new Node("greyed"));
        new Node("name").With(field).With(new InputRegex(field, next, greyed));
        field.Text = entered;
        Assert.Equal((kept, canConfirm, !canConfirm), (field.Text, next.ActiveSelf, greyed.ActiveSelf));
    }
}
