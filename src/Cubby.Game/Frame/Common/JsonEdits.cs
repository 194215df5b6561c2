namespace Cubby.Frame;

/// <summary>The changes to a JSON object that models make again and again.</summary>
static class JsonEdits
{
    /// <summary>
    /// Adds to a member, which counts as 0 when it is missing, and gives its new value. A sum past the range of an int
    /// stops at its end, so that a count never wraps round to its opposite.
    /// </summary>
    public static int Increase(this Json node, string key, int amount = 1)
    {
        var sum = (int)Math.Clamp((long)node.GetInt(key) + amount, int.MinValue, int.MaxValue);
        node[key] = sum;
        return sum;
    }

    /// <summary>Sets a member unless there is one, even a null. True when it was added.</summary>
    public static bool AddMissing(this Json node, string key, Json? value)
    {
        if (node.ContainsKey(key))
            return false;
        node[key] = value;
        return true;
    }

    /// <summary>Takes members from another object; one that it lacks becomes null.</summary>
    public static void CopyFrom(this Json node, Json? source, params IEnumerable<string> keys)
    {
        foreach (var key in keys)
            node[key] = source?[key];
    }

    /// <summary>Takes members from another object; one that it lacks stays as it is.</summary>
    public static void CopyPresentFrom(this Json node, Json source, params IEnumerable<string> keys) =>
        node.CopyFrom(source, keys.Where(source.ContainsKey));
}
