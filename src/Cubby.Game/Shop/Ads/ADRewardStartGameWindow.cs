namespace Cubby.Shop;

/// <summary>Shows what the ad before a level has earned, and enters the level with <see cref="HallFacade.EnterData"/>.</summary>
// TODO(shop): the window; its parameters are the fail mode and the rewards of StartAdOffer.
sealed class ADRewardStartGameWindow : BaseWindow;
