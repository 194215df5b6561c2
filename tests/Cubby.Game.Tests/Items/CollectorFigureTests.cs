/*
 * Follows a wall's dial through its named nodes, first as cubes arrive and then from full to
 * blast. In each test the board runs two steps before the dial is looked up, and clearing the red
 * pair below sends it two cubes.
 */
namespace Cubby.Game.Tests;

/// <summary>The named parts by which the collectors show what they do.</summary>
public sealed class CollectorFigureTests
{
    [Fact]
    public void A_full_dial_gives_way_to_its_preparation_whose_face_carries_the_fuse_until_the_blast()
    {
        using var board = TestBoard.Of("W#/rr", "cell W blue wall=a capacity=2 matchType=red");
        var dial = board.Game.Step(2).Stage.Find<Firecracker>()!;
        var preparation = dial.Node.Find("aniPre")!;
        var fuse = dial.Node.FindDeep("effect_wall_fuse")!;
        Assert.False(preparation.IsActive);

        // Two cubes fill the capacity of 2, and the preparation's node comes on some time later,
        // so the test waits for it instead of a fixed moment.
        board.Clear(0, 0).Game.RunUntil(() => preparation.IsActive, limitSeconds: 3);

        Assert.False(dial.Body.IsActive);
        Assert.Equal(Firecracker.PrepareClip, preparation.Get<ClipPlayer>()!.Current);
        Assert.Same(preparation.Find("0"), fuse.Parent);
        Assert.Equal(("render_hinder_group", true), (fuse.Layer?.Name, fuse.IsActive));

        // By now the blast has replaced the face that carried the fuse, and the wall has left the
        // cell.
        board.Game.Wait(1.8);

        var blast = dial.Node.Find(Firecracker.BlastEffect)!;
        Assert.Equal((true, false), (blast.IsActive, preparation.Find("0")!.IsActive));
        Assert.Null(board[0, 1].LockNode);
    }

    [Fact]
    public void A_dial_plays_its_own_ring_in_its_colour_at_each_cube()
    {
        using var board = TestBoard.Of("W#/rr", "cell W blue wall=a capacity=3 matchType=red");
        var dial = board.Game.Step(2).Stage.Find<Firecracker>()!;
        var circle = dial.Node.Find(Firecracker.GatherEffect)!;
        Assert.False(circle.IsActive);

        // Stops at the first cube counted. With a capacity of 3 the two cubes cannot fill the
        // dial, so its ring is seen without the preparation.
        board.Clear(0, 0).Game.RunUntil(() => dial.Remaining < 3, limitSeconds: 3);

        Assert.Equal(
            (true, "render_hinder_group", "effect_wall_gather_one:red"),
            (circle.IsActive, circle.Layer?.Name, circle.Get<Effect>()!.Name)
        );
    }
}
