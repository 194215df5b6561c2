/*
 * Switches on a chosen number of the right column's buttons, gives the layout a moment to settle,
 * then reads its padding and spacing and each button's scale.
 */
namespace Cubby.Game.Tests;

/// <summary>The lobby's side columns close up once five of their buttons show, without the buttons overlapping.</summary>
public sealed class SideColumnTests
{
    /// <summary>
    /// The change falls between four and five; three and eight show that the values hold on either
    /// side.
    /// </summary>
    [Theory]
    [InlineData(3, -33, -64, 0.65)]
    [InlineData(4, -33, -64, 0.65)]
    [InlineData(5, -43, -87.5, 0.5)]
    [InlineData(8, -43, -87.5, 0.5)]
    public void A_column_takes_its_inset_spacing_and_scale_from_how_many_show(
        int showing,
        float top,
        float spacing,
        float scale
    )
    {
        using var game = TestGame.InLobby();
        var column = game.NodesNamed("rightLayout").Single();
        foreach (var (index, button) in column.Children.Index())
            button.SetActive(index < showing);
        game.Wait(0.1);

        var layout = column.Get<ColumnLayout>()!;
        Assert.Equal((top, spacing), (layout.Padding.Top, layout.Spacing));
        var shown = column.Children.Where(button => button.ActiveSelf).ToList();
        Assert.All(shown, button => Assert.Equal(new Vector2(scale), button.Scale));
        // Y grows upwards, so the upper button's lowest edge may touch the next one's highest but
        // not pass below it. Five buttons give four neighbouring pairs.
        foreach (var (upper, lower) in shown.Zip(shown.Skip(1)))
            Assert.True(Drawn(upper).Min.Y >= Drawn(lower).Max.Y, $"{upper.Name} overlaps {lower.Name}");
    }

    static Rect Drawn(Node button) => button.Rect.Transform(button.LocalToScreen);
}
