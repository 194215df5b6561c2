namespace Cubby.Server;

/// <summary>The bounds of what one account may do to others in teams, and of what it may store.</summary>
sealed partial record ServerSettings
{
    /// <summary>Teams that one user may found in a day.</summary>
    public int TeamsFoundedPerDay { get; init; } = 3;

    /// <summary>Joins, changes and exits of one user in an hour, each of which every member of the team hears.</summary>
    public int TeamMovesPerHour { get; init; } = 12;

    /// <summary>What one member may write in a minute, all of it at once.</summary>
    public int ChatMessagesPerMinute { get; init; } = 20;

    /// <summary>The texts of a team's chat that are kept; older ones are dropped.</summary>
    public int ChatMessagesKept { get; init; } = 200;

    /// <summary>The levels whose statistics are kept for one user, the highest ones.</summary>
    public int LevelStatisticsKept { get; init; } = 100;

    /// <summary>The rooms of which one user's suggestions are kept, the latest ones.</summary>
    public int SuggestionsKept { get; init; } = 20;

    /// <summary>How long the changes of a team are gathered into one message, once one has just been sent.</summary>
    public double TeamNewsSeconds { get; init; } = 1;
}
