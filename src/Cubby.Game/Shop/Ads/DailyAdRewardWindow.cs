namespace Cubby.Shop;

/// <summary>Offers the day's rewards for ads.</summary>
// TODO(shop): the window.
sealed class DailyAdRewardWindow : BaseWindow
{
    protected override void OnShow(object?[] args) => Close();

    protected override void OnClose() => HallFacade.Instance.DoNextTask();
}
