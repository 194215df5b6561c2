namespace Cubby.Boards;

/// <summary>How a per-object flight moves: its start, and what follows its arrival.</summary>
interface ICollectStrategy
{
    void StartAnimation(NodeCollectAnimation master);

    void MoveCompleted(NodeCollectAnimation master);
}
