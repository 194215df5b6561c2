using Cubby.Device;

namespace Cubby.Headless;

sealed partial class TestGame
{
    /// <summary>The device's ads, which can be made to fail. They load only in a game that is online.</summary>
    public HouseAds Ads =>
        Stage.FindService<HouseAds>() ?? throw new InvalidOperationException("The stage has no device.");

    /// <summary>A player in a lobby without windows, online, whose ads have had the time to load.</summary>
    public static TestGame WithAds(
        int level,
        string? segment = null,
        AdSupply supply = AdSupply.Ready,
        TestOptions? options = null
    )
    {
        options = (options ?? new()) with
        {
            Online = true,
            ServerSettings = server => server with { Segment = segment },
        };
        var game = InLobby(
                level,
                options: options,
                arrange: () => Stage.Current.FindService<HouseAds>()?.Supply = supply
            )
            .Wait(3);
        return game.ClearLobby();
    }

    /// <summary>Sits the ad out that has just been started, and closes it.</summary>
    public TestGame WatchAd() => Tap("ad_close").Step(2);

    public TestGame SkipAd() => Tap("ad_skip").Step(2);
}
