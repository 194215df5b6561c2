namespace Cubby.Events;

/// <summary>
/// The master match's status as the server sends it. Once its prize has been received the window holds the status that
/// all matches share for that, <see cref="VkConst.MatchStatus.receive"/>.
/// </summary>
static class MasterMatchStatus
{
    /// <summary>Below the level of the match; the game treats it as any status it does not know.</summary>
    public const int lowLevel = -1;
    public const int none = 0;

    /// <summary>A match is offered, and the player has not joined it.</summary>
    public const int noJoin = 1;

    /// <summary>The player takes part, until the match's end time.</summary>
    public const int joinned = 2;

    /// <summary>The match is over, and its prize can be claimed.</summary>
    public const int finished = 3;
}
