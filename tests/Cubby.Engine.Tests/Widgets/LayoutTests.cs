/*
 * Checks the sizes and positions that row, column and grid layouts give their children, against
 * figures worked out by hand. A test builds a small tree under the fixture's Ui and reads back
 * what the layout left there, and after a later change it first runs a frame with Step or asks for
 * Rebuild. Positions count from the parent's centre with y upwards, and a child is placed by its
 * pivot.
 */
namespace Cubby.Engine.Tests;

public sealed class LayoutTests : WidgetFixture
{
    [Fact]
    public void A_row_overlaps_skips_inactive_children_and_leaves_them_alone_until_something_changes()
    {
        Node a = Block(100, 50),
            b = Block(60, 80).Hidden(),
            c = Block(40, 20).Pivoted(Anchor.BottomLeft);
        var layout = new RowLayout
        {
            Spacing = -10,
            Padding = 5,
            FitToContent = Axes.Both,
        };
        var row = Ui.Add(new Node().With(layout).With(a, b, c));
        // Without the hidden b the width is 5 + 100 - 10 + 40 + 5 = 140. From the left edge at
        // -70, a is centred at -70 + 5 + 50 = -15, and c reports its bottom left corner, at 25.
        Assert.Equal(
            (new Vector2(140, 60), new Vector2(-15, 0), new Vector2(25, -10)),
            (row.Size, a.Position, c.Position)
        );

        a.Y = 30;
        Step();
        Assert.Equal(30, a.Y);

        b.SetActive(true);
        layout.Rebuild();
        // With b counted the width grows by 60 - 10 to 190, its height of 80 sets 90, and a loses
        // the Y set by hand.
        Assert.Equal((new Vector2(190, 90), 0f), (row.Size, a.Y));
    }

    [Fact]
    public void Nested_layouts_follow_a_wrapping_text_within_one_frame()
    {
        var label = new Label("short", new() { Size = 20, Wrap = true }) { FitToText = Axes.Height };
        var inner = new Node()
            .With(new ColumnLayout { StretchChildren = true, FitToContent = Axes.Height })
            .With(new Node().With(label));
        var rest = new Node().With(new LayoutElement { Flex = 1 });
        Ui.Add(Block(100, 300).With(new ColumnLayout { StretchChildren = true }).With(inner, rest));

        label.Text = "several words that need more lines";
        Step();
        Assert.True(label.LineCount > 2);
        // A line is 25 high, and rest takes what inner leaves of the 300.
        Assert.Equal((label.LineCount * 25f, 300f), (inner.Height, inner.Height + rest.Height));
    }

    [Fact]
    public void A_grid_fills_its_width_and_centres_a_short_last_row()
    {
        var grid = new GridLayout { Spacing = new(10), FitToContent = Axes.Height };
        var node = Ui.Add(Block(220, 0).With(grid).With(Block(100, 50), Block(100, 50), Block(100, 50)));
        // Two cells and a gap need 210 of the 220, so the third child wraps and sits alone at x =
        // 0.
        Assert.Equal([new(-55, 30), new(55, 30), new Vector2(0, -30)], node.Children.Select(child => child.Position));
    }

    [Fact]
    public void A_grid_with_a_number_of_rows_fills_each_column_first_and_starts_its_rows_together()
    {
        var grid = new GridLayout
        {
            Rows = 2,
            CellSize = new(100),
            FitToContent = Axes.Both,
        };
        var node = Ui.Add(new Node().With(grid).With(Block(100, 100), Block(100, 100), Block(100, 100)));
        // The third child starts a second column at the top row, not centred between the two rows.
        Assert.Equal([new(-50, 50), new(-50, -50), new Vector2(50, 50)], node.Children.Select(child => child.Position));
    }
}
