/*
 * Checks that hit testing and drawing agree on which node is on top, how masks cut both, and what
 * makes a click. Squares of 200 by 200 lie at the middle of the screen, so the tests need only
 * that point and one 80 to its right.
 */
using SkiaSharp;

namespace Cubby.Engine.Tests;

public sealed class HitOrderTests : IDisposable
{
    static readonly Layer Ui = new("ui", 1);
    static readonly Layer Top = new("top", 2);

    readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    static Node Square(string name, Colour colour) =>
        new Node(name).Sized(200, 200).With(new Box(colour)).With(new HitArea());

    [Fact]
    public void Hits_and_drawing_go_by_layer_then_order_then_tree()
    {
        var lifted = Square("lifted", Colour.Hex(0xff0000)).OnLayer(Top);
        stage.Root.Add(
            Canvas
                .Create("ui", Ui)
                .With(
                    lifted,
                    Square("raised", Colour.White).Ordered(1),
                    Square("early", Colour.White),
                    Square("late", Colour.White)
                )
        );
        stage.Root.Add(new Node("world").Ordered(99).With(new BoxCollider(Vector2.One)));

        var hits = stage.Input.HitTest(Screen.Size / 2).Select(hit => hit.Node.Name);
        // Hits run from the top down. Layer outranks order, so "world" comes last despite its 99,
        // and among equals the later node in the tree wins.
        Assert.Equal(["lifted", "raised", "late", "early", "world"], hits);
        // Drawing runs the other way, from the bottom up. "world" is absent because it has a
        // collider but nothing to draw.
        Assert.Equal(["early", "late", "raised", "lifted"], Renderer.DrawOrder(stage).Select(drawn => drawn.Node.Name));
        using var renderer = new Renderer();
        using var bitmap = SKBitmap.FromImage(renderer.Snapshot(stage));
        Assert.Equal(SKColors.Red, bitmap.GetPixel(Screen.DesignWidth / 2, Screen.DesignHeight / 2));
    }

    [Fact]
    public void A_mask_cuts_hits_unless_the_node_is_lifted_to_a_layer()
    {
        var inner = Square("inner", Colour.White);
        stage.Root.Add(Canvas.Create("ui", Ui).With(new Node().Sized(50, 50).With(new RectMask()).With(inner)));
        // 80 from the middle is inside the square, which reaches 100, but outside the mask, which
        // reaches 25.
        var outside = Screen.Size / 2 + new Vector2(80, 0);
        Assert.Empty(stage.Input.HitTest(outside));
        inner.Layer = Top;
        Assert.Single(stage.Input.HitTest(outside));
    }

    [Fact]
    public void A_mask_can_cut_a_lifted_node_to_another_nodes_rectangle_and_cuts_its_own_graphics()
    {
        var area = new Node("area").Sized(50, 50);
        var loose = Square("loose", Colour.Hex(0xff0000)).OnLayer(Top);
        stage.Root.Add(Canvas.Create("ui", Ui).With(area, loose));
        // A lifted node escapes the masks above it, so this one sits on the node itself and
        // borrows the rectangle of "area".
        loose.Add(new RectMask { Area = area });
        var outside = Screen.Size / 2 + new Vector2(80, 0);

        Assert.Empty(stage.Input.HitTest(outside));
        Assert.Single(stage.Input.HitTest(Screen.Size / 2));
        using var renderer = new Renderer();
        using var bitmap = SKBitmap.FromImage(renderer.Snapshot(stage));
        Assert.Equal(SKColors.Red, bitmap.GetPixel(Screen.DesignWidth / 2, Screen.DesignHeight / 2));
        Assert.NotEqual(SKColors.Red, bitmap.GetPixel((int)outside.X, (int)outside.Y));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(300, 0)]
    public void A_click_is_a_press_and_a_release_on_the_same_control(float slip, int expected)
    {
        var clicks = 0;
        stage.Root.Add(Canvas.Create("ui", Ui).With(new Node().Sized(200, 200).With(new Button(() => clicks++))));
        // Press and release are both fed before a step. The first step shows only the press and
        // the release waits for the second, so a tap shorter than a frame is still seen as down
        // and then up.
        stage.Input.FeedPress(Screen.Size / 2);
        stage.Input.FeedRelease(Screen.Size / 2 + new Vector2(slip, 0));
        stage.Step();
        Assert.True(stage.Input is { WasPressed: true, WasReleased: false });
        stage.Step();
        // A slip of 300 ends beyond the button's edge at 100, so no click is counted.
        Assert.Equal(expected, clicks);
    }
}
