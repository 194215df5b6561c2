namespace Cubby.Game.Tests;

/// <summary>Finds the pieces of the room that the player furnishes, apart from the still pictures of rooms.</summary>
static class RoomNodes
{
    /// <summary>A position's node, which holds its pictures.</summary>
    public static Node Piece(TestGame game, int position) =>
        game.NodesNamed("_posTransRoot")
            .Single(node => node.GetInParent<HomePageRoot_2D>() is not null)
            .Find($"{position}")!;
}
