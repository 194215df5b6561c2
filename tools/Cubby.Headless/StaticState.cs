using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Cubby.Headless;

/// <summary>
/// Puts the game's static fields back to how a new process has them, so that one process can play many games. A field
/// gets its first value back; a collection that began empty is emptied, and an array gets its first elements back.
/// </summary>
static class StaticState
{
    static readonly Assembly Game = typeof(GameEntry).Assembly;
    static readonly List<Action> Restorers = [];

    // Before any test or tool has had the chance to change a field.
    internal static void Capture()
    {
        var types = Game.GetTypes().Where(type => !type.ContainsGenericParameters && !IsGenerated(type));
        foreach (var field in types.SelectMany(WithGenericBases).Distinct().SelectMany(StaticFields))
            Remember(field);
    }

    public static void Reset()
    {
        foreach (var restore in Restorers)
            restore();
    }

    static bool IsGenerated(Type type) =>
        type.Name.StartsWith('<') || type.Namespace?.StartsWith("Cubby", StringComparison.Ordinal) != true;

    // Singleton<T> has one set of fields for each T.
    static IEnumerable<Type> WithGenericBases(Type type)
    {
        for (var each = type; each?.Assembly == Game; each = each.BaseType)
            yield return each;
    }

    static IEnumerable<FieldInfo> StaticFields(Type type) =>
        type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(field => !field.IsLiteral);

    static void Remember(FieldInfo field)
    {
        var first = field.GetValue(null);
        if (!field.IsInitOnly)
            Restorers.Add(() => field.SetValue(null, first));

        if (first is Array array)
        {
            var elements = (Array)array.Clone();
            Restorers.Add(() => Array.Copy(elements, array, array.Length));
        }
        else if (first is IEnumerable items and not string && !items.GetEnumerator().MoveNext())
        {
            if (first.GetType().GetMethod("Clear", []) is { } clear)
                Restorers.Add(() => clear.Invoke(first, null));
        }
    }
}

/// <summary>Runs when this library is first used.</summary>
static class HeadlessStart
{
#pragma warning disable CA2255 // The library exists to host the game, so it may act when it is loaded.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Run() => StaticState.Capture();
}
