/*
 * Checks buttons, toggles, sliders, drop-downs and text fields through the input that a player
 * would give. Tap, Drag and Step come from the fixture, and positions count from the middle of the
 * screen, where a block without a position sits. Handlers write to the heard list, which shows
 * both what was called and in which order. The text field tests feed text and keys to Stage.Input
 * and step before they read the result.
 */
using System.Text;

namespace Cubby.Engine.Tests;

public sealed class ControlTests : WidgetFixture
{
    readonly List<string> heard = [];

    [Fact]
    public void A_button_keeps_its_handler_takes_a_press_at_its_edge_and_is_deaf_when_off()
    {
        var button = Ui.Add(Block(200, 80).Scaled(2)).Add(new Button(() => heard.Add("handler")));
        button.Clicked += () => heard.Add("listener");
        // The block is 200 wide at scale 2, so its right edge is at 200 and this press falls just
        // inside.
        Tap(199, 0);
        // Removes the listener added through Clicked but not the handler given to the constructor.
        button.RemoveListeners();
        Tap(0, 0);
        button.Interactable = false;
        Tap(0, 0);
        Assert.Equal(["handler", "listener", "handler"], heard);
        Assert.Equal((new Vector2(2), true), (button.Node.Scale, button.Node.IsGrey));
    }

    [Fact]
    public void A_click_is_logged_with_the_name_of_the_control_that_it_reached_and_nothing_else_is()
    {
        Ui.Add(Block(200, 80)).Named("ok").Add(new Button(() => heard.Add("ok")));
        Tap(0, 0);
        // Pressed on the button but released far outside it, which is no click.
        Drag(default, new(300, 0));
        Tap(300, 0);
        Assert.Equal(["ok"], heard);
        Assert.Equal(["Clicks ok"], Said);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on_and_tells_of_changes_from_code()
    {
        var group = new ToggleGroup();
        var first = Ui.Add(Block(80, 80)).Add(new Toggle(true, on => heard.Add($"a {on}")) { Group = group });
        Ui.Add(Block(80, 80).At(100, 0)).Add(new Toggle(false, on => heard.Add($"b {on}")) { Group = group });
        // The first toggle is already on, and pressing it must neither switch it off nor report a
        // change.
        Tap(0, 0);
        Tap(100, 0);
        first.IsOn = true;
        Assert.Equal(["a False", "b True", "b False", "a True"], heard);
    }

    [Fact]
    public void A_slider_follows_a_drag_as_far_as_its_ends()
    {
        var slider = Ui.Add(Block(200, 40)).Add(new Slider { Max = 10, WholeNumbers = true });
        Tap(-42, 0);
        // The track runs from -100 to 100, so -42 is 58 / 200 of the way, or 2.9 of 10, which
        // rounds to 3.
        Assert.Equal(3, slider.Value);
        Drag(default, new(300, 0));
        Assert.Equal(10, slider.Value);
    }

    [Fact]
    public void A_drop_down_picks_an_option_and_closes_on_a_press_outside()
    {
        var node = Ui.Add(Label.Create("", TextStyle.Default, 200, 50));
        var drop = node.Add(new DropDown(node.Require<Label>(), () => Label.Create("", TextStyle.Default, 200, 50)));
        drop.Options = ["a", "b", "c"];
        Tap(0, 0);
        Step(10);
        Tap(0, -100);
        Assert.Equal(("b", false), (node.Require<Label>().Text, drop.IsOpen));
        Tap(0, 0);
        // The press outside closes the list and leaves the choice at index 1, "b".
        Tap(300, 500);
        Assert.Equal((1, false), (drop.Value, drop.IsOpen));
    }

    [Theory]
    [InlineData("a😀", "Backspace", "a")]
    [InlineData("a😀b", "Home Right Delete", "ab")]
    [InlineData("abc", "+Left +Left Cut Home Paste", "bca")]
    [InlineData("abcd", "SelectAll Copy Right Paste", "abcdab")]
    [InlineData("a\r\nb", "Home Backspace End Delete", "a b")]
    [InlineData("abcde😀", "End", "abcde")]
    [InlineData("a\u200bb\u00adc", "Left Backspace", "ac")]
    public void Keys_edit_whole_characters_within_the_limit(string typed, string keys, string expected)
    {
        var field = FocusedField();
        // The limit counts UTF-16 units: "abcde" and an emoji of two units make 7, so the emoji is
        // left out whole and not cut in half.
        field.CharacterLimit = 6;
        Stage.Input.FeedText(typed);
        // A leading "+" means that shift is held. For "abc", two shifted Lefts select "bc", Cut
        // leaves "a", and Paste at the start gives "bca".
        foreach (var key in keys.Split(' '))
            Stage.Input.FeedKey(Enum.Parse<EditKey>(key.TrimStart('+')), shift: key[0] == '+');
        Step();
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void A_composition_shows_but_counts_only_once_it_is_committed()
    {
        var field = FocusedField();
        field.Filter = Rune.IsLetter;
        field.Submitted += heard.Add;
        Stage.Input.FeedText("a1");
        Stage.Input.FeedComposition("にほん", 3);
        // While a composition is open, Enter does not submit the field, so nothing is heard yet.
        Stage.Input.FeedKey(EditKey.Enter);
        Step();
        Assert.Equal(("a", "aにほん"), (field.Text, field.Label.Text));

        // The committed text takes the place of the composition, and the next Enter submits.
        Stage.Input.FeedText("日本");
        Stage.Input.FeedKey(EditKey.Enter);
        Step();
        Assert.Equal(["a日本"], heard);
        Assert.Null(Stage.Input.Focus);
    }

    [Fact]
    public void A_drag_selects_and_a_press_elsewhere_ends_the_editing()
    {
        var field = FocusedField();
        field.Text = "hello you";
        field.EditEnded += heard.Add;
        // The field's left edge is at -150. The second argument is the distance moved, so the drag
        // ends right behind "hello".
        Drag(new(-149, 0), new(Label.Measure("hello", TextStyle.Default).X, 0));
        Assert.Equal("hello", field.SelectedText);
        Tap(0, 300);
        Assert.Equal(["hello you"], heard);
    }

    TextField FocusedField()
    {
        // Left alignment makes the text start at the field's edge, which the drag test needs to
        // work out positions from measured widths.
        var field = Ui.Add(Block(300, 60)).Add(new TextField(new() { Align = Anchor.Left }));
        Tap(0, 0);
        return field;
    }
}
