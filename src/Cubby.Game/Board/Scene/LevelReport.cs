namespace Cubby.Boards;

/// <summary>What the running level tells the business log.</summary>
sealed class LevelReport
{
    public void Triggered(Slot slot, int shapeBit, string type)
    {
        // TODO(board): log it, with the scene's figures.
    }
}
