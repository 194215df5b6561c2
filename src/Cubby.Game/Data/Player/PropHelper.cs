namespace Cubby.Data;

/// <summary>The counts of props, coins and lives.</summary>
static class PropHelper
{
    // TODO(data): the inventory.
    public static int GetPropCount(int propId) => 0;
}
