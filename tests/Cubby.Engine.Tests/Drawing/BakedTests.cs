/*
 * Checks that drawing a group through Baked gives the same bytes as drawing its pieces one by one,
 * before and after a piece moves. Pixels steps the stage before it takes the snapshot, so each
 * picture includes the changes made just before.
 */
using SkiaSharp;

namespace Cubby.Engine.Tests;

public sealed class BakedTests : IDisposable
{
    static readonly Picture Tile = Picture.FromSvg(
        "tile",
        """<svg viewBox="0 0 10 10"><rect x="1" y="1" width="8" height="8" rx="2" fill="#3a8"/></svg>"""
    );

    readonly Stage stage = new();
    readonly Renderer renderer = new();

    public void Dispose()
    {
        renderer.Dispose();
        stage.Dispose();
    }

    [Fact]
    public void A_baked_group_looks_as_its_pieces_do_and_follows_their_changes()
    {
        var group = stage.Root.Add(Canvas.Create("ui", Layer.Default)).Add(new Node("group"));
        // Four columns and three rows, 61 apart with pieces 64 wide, so neighbours overlap by 3
        // and the order of drawing counts.
        var pieces = Enumerable
            .Range(0, 12)
            .Select(i => group.Add(new Node("piece").At(i % 4 * 61 - 90, i / 4 * 61 - 60).Sized(64, 64)))
            .Select(node => node.With(new Image { Picture = Tile }))
            .ToList();
        var baked = group.Add(new Baked { Enabled = false });
        var oneByOne = Pixels();
        baked.Enabled = true;
        Assert.Equal(oneByOne, Pixels());

        pieces[5].At(200, 300);
        var bakedAfterMove = Pixels();
        baked.Enabled = false;
        var moved = Pixels();
        // Without this, a move that changed nothing visible would let the last check pass for a
        // stale picture.
        Assert.NotEqual(oneByOne, moved);
        Assert.Equal(moved, bakedAfterMove);
    }

    byte[] Pixels()
    {
        stage.Step();
        using var image = renderer.Snapshot(stage);
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }
}
