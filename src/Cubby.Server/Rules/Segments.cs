/*
 * Decides which segment a user belongs to, from shares that are read and checked once at
 * construction. Of works the answer out on each call and stores nothing; Assign writes a name to
 * the user's row, which Of then prefers. SegmentVerb lets an operator reach Assign.
 */
namespace Cubby.Server;

/// <summary>Sorts the users into the segments of server/segments.json.</summary>
sealed class Segments : IService
{
    readonly Dictionary<string, int> shares;
    readonly string? forced;

    public Segments(DataFiles files, ServerSettings settings)
    {
        shares = files.Read<Dictionary<string, int>>("server/segments.json");
        forced = settings.Segment;
        // Of divides by the sum and counts down through the shares, so it needs a positive sum and
        // no negative share.
        if (shares.Values.Any(share => share < 0) || shares.Values.Sum() == 0)
            throw new InvalidDataException("server/segments.json gives no segment a share, or one less than none.");
        if (forced is not null && !Exists(forced))
            throw new InvalidDataException($"server/segments.json has no segment \"{forced}\".");
    }

    public IEnumerable<string> Names => shares.Keys;

    public bool Exists(string name) => shares.ContainsKey(name);

    /// <summary>The user's own segment, else the one that the settings force, else one by the shares.</summary>
    public string Of(User user)
    {
        // A stored name that the file no longer has is passed over, not refused.
        if (user.Segment is { } own && Exists(own))
            return own;
        var place = user.Id % shares.Values.Sum();
        // With shares a = 70 and b = 30, id 185 has place 85: a leaves 15, b leaves -15, so b is
        // chosen.
        return forced ?? shares.First(segment => (place -= segment.Value) < 0).Key;
    }

    public void Assign(Transaction db, long userId, string name)
    {
        if (!Exists(name))
            throw new Refusal(Code.NotFound, $"The segments are {string.Join(", ", Names)}.");
        db.Execute("UPDATE users SET segment = @name WHERE id = @userId", new { userId, name });
    }
}

/// <summary>Moves a player to a segment.</summary>
sealed class SegmentVerb(Segments segments) : IOperatorVerb
{
    public string Usage => "segment USER NAME";

    public string Run(Transaction db, string[] words)
    {
        if (words is not [var user, var name])
            throw new Refusal(Code.BadRequest, Usage);
        segments.Assign(db, Accounts.UserOf(db, user), name);
        return $"{user} is now in {name}.";
    }
}
