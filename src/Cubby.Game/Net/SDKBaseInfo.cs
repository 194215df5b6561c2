namespace Cubby.Net;

/// <summary>The identifiers that the device gives.</summary>
static class SDKBaseInfo
{
    // TODO(net): the other identifiers.
    /// <summary>The player's account on the device.</summary>
    public static class UserInfo
    {
        public static long UserId { get; set; }
    }
}
