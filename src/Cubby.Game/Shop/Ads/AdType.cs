namespace Cubby.Shop;

/// <summary>The kinds of ad.</summary>
enum AdType
{
    Incentive,
    Insert,
    Banner,
    NativeFeed,
    OpenScreen,
}
