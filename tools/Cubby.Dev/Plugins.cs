using System.CommandLine;

namespace Cubby.Dev;

/// <summary>A verb of the command line.</summary>
interface IVerb
{
    Command Create();
}

/// <summary>Finds the verbs, checks, gallery pages and benchmarks, so that adding one is adding a class.</summary>
static class Plugins
{
    public static IEnumerable<T> All<T>() =>
        typeof(Plugins)
            .Assembly.GetTypes()
            .Where(type => type is { IsAbstract: false } && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(Activator.CreateInstance)
            .Cast<T>();

    /// <summary>What the command line calls a plug-in: its class's name without a suffix, in lower case.</summary>
    public static string NameOf(object plugin, string suffix) =>
        plugin.GetType().Name.Replace(suffix, "").ToLowerInvariant();
}
