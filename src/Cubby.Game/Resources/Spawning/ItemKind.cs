using System.Reflection;

namespace Cubby.Resources;

/// <summary>A class of board item, with the row that it declares about itself.</summary>
sealed record ItemKind(Type Class, ItemKindAttribute Row)
{
    static readonly Dictionary<int, ItemKind> ByKind = (
        from type in typeof(Shape).Assembly.GetTypes()
        from row in type.GetCustomAttributes<ItemKindAttribute>()
        from kind in row.Kinds
        select (kind, new ItemKind(type, row))
    ).ToDictionary();

    public static IEnumerable<ItemKind> All => ByKind.Values.Distinct();

    /// <summary>The template's name in the table of kinds, or else the class's.</summary>
    public string PoolKey =>
        Const.SHAPE_RES.GetValueOrDefault(Row.Kinds[0]) is { Length: > 0 } name ? name : Class.Name;

    /// <summary>The kind of a cell bit's item; null when there is no such item.</summary>
    public static ItemKind? Of(int bit) => ByKind.GetValueOrDefault(Util.ShapeTypeByBit(bit));

    public Node Template() => new Node(PoolKey).With(Create());

    Shape Create() =>
        Activator.CreateInstance(Class) as Shape ?? throw new InvalidCastException($"{Class} is no shape.");
}
