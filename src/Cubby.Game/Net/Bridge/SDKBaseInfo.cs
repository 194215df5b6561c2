namespace Cubby.Net;

/// <summary>The identifiers that logins, server commands, purchases and business logs carry.</summary>
static class SDKBaseInfo
{
    static string? chosenServer;

    /// <summary>The address of the hello endpoint; null when playing offline.</summary>
    public static string? GetServer() => chosenServer ?? SystemInfo.Hello;

    public static void SetServer(string hello) => chosenServer = hello;

    /// <summary>This build and its services.</summary>
    public static class SystemInfo
    {
        public const string ClientId = "Android_5.0_vkGuest,facebook.googleplay.0-hall20468.googleplay.Qorvanest";
        public const int AppId = 20468;
        public const int GameId = AppId;

        public static string? Hello => VkConst.ServerOnLine;

        // The ad slots, as the server's rule names them.
        public static string? MoXelRewardVideoId { get; set; }
        public static string? MoXelIntersitialId { get; set; }
        public static string? MoXelBannerId { get; set; }
        public static string? MoXelNativeFeedId { get; set; }
    }

    /// <summary>The player's account on the device.</summary>
    public static class UserInfo
    {
        /// <summary>0 until the first login; kept when the link is lost.</summary>
        public static long UserId { get; set; }

        public static string UserName { get; set; } = "";
        public static string? UserPicUrl { get; set; }

        /// <summary>A credential: it proves the login to the game server.</summary>
        public static string AuthorCode { get; set; } = "";
    }

    /// <summary>The certification rules that the device last reported.</summary>
    public static class CertificationInfo
    {
        public static int LoginLimitedCode { get; set; }
        public static int ChargeLimitedCode { get; set; }
    }
}

/// <summary>The deployment's names for this application.</summary>
static class AndroidSDKClass
{
    public static string UniqueID => GameSettings.Current.ApplicationId;
    public static string AttributionDevKey => GameSettings.Current.AttributionDevKey;
    public static string CrashReportAppId => GameSettings.Current.CrashReportAppId;
}
