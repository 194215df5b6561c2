namespace Cubby.Engine;

/// <summary>Keeps spent copies of a template, inactive under its own node, to use them again. They end with it.</summary>
public class Pool(Func<Node> template) : Component
{
    readonly Stack<Node> spare = new();

    public void Preload(int count)
    {
        while (spare.Count < count)
            spare.Push(Node.Add(Make().Hidden()));
    }

    /// <summary>An active copy under a parent, or at the top of the stage, placed as the template places it.</summary>
    public Node Spawn(Node? parent = null)
    {
        var copy = TakeSpare() ?? Make();
        copy.Require<Ticket>().Redeem();
        copy.SetParent(parent ?? Stage.Current.Root);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Hands a copy back at once; doing so twice is harmless. A node of no living pool is destroyed.</summary>
    public static void Despawn(Node copy)
    {
        var ticket = copy.Get<Ticket>();
        if (copy.IsDestroyed || ticket is { IsOut: false })
            return;
        ticket?.IsOut = false;
        copy.SetActive(false);
        if (ticket is not { Pool.IsDestroyed: false })
        {
            copy.Destroy();
            return;
        }
        copy.SetParent(ticket.Pool.Node);
        ticket.Pool.spare.Push(copy);
    }

    /// <summary>
    /// Changes whenever a copy is spawned, so that a delayed despawn can tell whether it is still the same use.
    /// </summary>
    public static int UseOf(Node copy) => copy.Get<Ticket>()?.Uses ?? 0;

    Node Make() => template().With(new Ticket(this));

    Node? TakeSpare()
    {
        while (spare.TryPop(out var copy))
            if (!copy.IsDestroyed)
                return copy;
        return null;
    }

    sealed class Ticket(Pool pool) : Component
    {
        (Vector2 Position, Vector2 Scale, float Rotation, float Alpha, Layer? Layer, int Order) fresh;

        public Pool Pool => pool;
        public bool IsOut { get; set; }
        public int Uses { get; private set; }

        public void Redeem()
        {
            IsOut = true;
            Uses++;
            (Node.Position, Node.Scale, Node.Rotation, Node.Alpha, Node.Layer, Node.Order) = fresh;
        }

        protected override void OnAttach() =>
            fresh = (Node.Position, Node.Scale, Node.Rotation, Node.Alpha, Node.Layer, Node.Order);
    }
}
