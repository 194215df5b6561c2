using System.Collections;

namespace Cubby.Net;

/// <summary>
/// The frames on a socket that are still owed their reply, oldest first, by their place in the link's order. The server
/// answers every frame once, in the order sent, so a reply answers the oldest frame of its routing name; the frames
/// before that one had their replies lost. A reply that no frame is owed answers nothing.
/// </summary>
sealed class RepliesOwed : IEnumerable<(long Place, string Name)>
{
    readonly List<(long Place, string Name)> owed = [];

    /// <summary>The routing name that the reply to a command frame will carry.</summary>
    public static string NameOf(Json frame) =>
        frame.GetString("params", "action") is { Length: > 0 } action
            ? $"{frame.GetString("cmd")}_{action}"
            : frame.GetString("cmd");

    public void Sent(long place, Json frame) => owed.Add((place, NameOf(frame)));

    /// <summary>Takes the frame that a reply answers, with those whose replies were lost before it.</summary>
    /// <param name="taken">How many frames are no longer owed a reply; none when the reply answers nothing.</param>
    /// <returns>The place of the frame answered; null for a reply that answers nothing.</returns>
    public long? Answer(string name, out int taken)
    {
        var index = owed.FindIndex(frame => frame.Name == name);
        taken = index + 1;
        if (index < 0)
            return null;
        var place = owed[index].Place;
        owed.RemoveRange(0, taken);
        return place;
    }

    /// <summary>A new socket owes nothing that was sent on the old one.</summary>
    public void Clear() => owed.Clear();

    public IEnumerator<(long Place, string Name)> GetEnumerator() => owed.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
