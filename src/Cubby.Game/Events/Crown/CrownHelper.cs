namespace Cubby.Events;

/// <summary>The winning streak.</summary>
// TODO(events): the streak and its rewards.
static class CrownHelper
{
    public static void CrownLevelResume() { }
}
