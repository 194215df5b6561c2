namespace Cubby.Events;

/// <summary>Questions about the master match.</summary>
static class MasterMatchHelper
{
    // TODO(events): ask the model.
    public static bool IsPlayMaster => false;

    public static void Init() { }
}
