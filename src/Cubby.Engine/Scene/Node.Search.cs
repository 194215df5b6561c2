namespace Cubby.Engine;

// Searches include inactive nodes.
public sealed partial class Node
{
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    /// <summary>The component on this node or the first below it, which a template is known to hold.</summary>
    public T Require<T>()
        where T : class =>
        GetInChildren<T>() ?? throw new InvalidOperationException($"{Path} holds no {typeof(T).Name}.");

    public T? GetInChildren<T>()
        where T : class
    {
        var match = Get<T>();
        for (var i = 0; match is null && i < children.Count; i++)
            match = children[i].GetInChildren<T>();
        return match;
    }

    public T? GetInParent<T>()
        where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    // One walk, without a filter made for each node on the way.
    public IEnumerable<T> GetAllInChildren<T>()
    {
        foreach (var node in SelfAndDescendants())
        foreach (var component in node.components)
            if (component is T wanted)
                yield return wanted;
    }

    /// <summary>The descendant at a path of names, such as "content/title".</summary>
    public Node? Find(string path)
    {
        Node? node = this;
        foreach (var step in path.Split('/'))
            node = node?.children.Find(child => child.Name == step);
        return node;
    }

    /// <summary>The first node of a name, at any depth, in the order of drawing.</summary>
    public Node? FindDeep(string name)
    {
        if (Name == name)
            return this;
        for (var i = 0; i < children.Count; i++)
            if (children[i].FindDeep(name) is { } found)
                return found;
        return null;
    }

    /// <summary>Whether this is the given node or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>This node and all below it, in the order of drawing.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }
}
