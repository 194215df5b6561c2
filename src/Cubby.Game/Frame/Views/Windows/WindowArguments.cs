namespace Cubby.Frame;

/// <summary>Reads the parameters that a window is opened with.</summary>
static class WindowArguments
{
    /// <summary>A window's parameter; the fallback when it is missing or of another type.</summary>
    public static T? At<T>(this object?[] args, int index, T? fallback = default) =>
        index < args.Length && args[index] is T value ? value : fallback;

    /// <summary>A parameter without which the window can't open.</summary>
    public static T Required<T>(this object?[] args, int index) =>
        index < args.Length && args[index] is T value
            ? value
            : throw new ArgumentException($"Parameter {index} must be a {typeof(T).Name}.");
}
