namespace Cubby.Boards;

/// <summary>
/// What the current move has taken up, by kind: "cube", "item" or "prop" (<see cref="Const.TOAWAKE_TYPE"/>). Three fixed
/// lists, so reading one each frame costs no hashing.
/// </summary>
sealed class TouchedLists
{
    readonly List<object> cubes = [];
    readonly List<object> items = [];
    readonly List<object> props = [];

    /// <summary>Read only: the fall manager's methods register and release, since a release may end the move.</summary>
    /// <remarks>The list itself rather than a read-only view, whose count would cost an interface call each frame.</remarks>
    /// <exception cref="KeyNotFoundException">The kind is none of the three.</exception>
    public List<object> this[string type] => ListOf(type);

    internal bool Add(object thing, string type)
    {
        var list = ListOf(type);
        if (list.Contains(thing))
            return false;
        list.Add(thing);
        return true;
    }

    internal bool Remove(object thing, string type) => ListOf(type).Remove(thing);

    internal void Clear()
    {
        cubes.Clear();
        items.Clear();
        props.Clear();
    }

    // The callers pass the constants, so comparing references finds them; a text built elsewhere is compared by value.
    List<object> ListOf(string type) =>
        ReferenceEquals(type, Const.TOAWAKE_TYPE.ITEM) ? items
        : ReferenceEquals(type, Const.TOAWAKE_TYPE.CUBE) ? cubes
        : ReferenceEquals(type, Const.TOAWAKE_TYPE.PROP) ? props
        : type switch
        {
            Const.TOAWAKE_TYPE.ITEM => items,
            Const.TOAWAKE_TYPE.CUBE => cubes,
            Const.TOAWAKE_TYPE.PROP => props,
            _ => throw new KeyNotFoundException($"No touched objects are kept under \"{type}\""),
        };
}
