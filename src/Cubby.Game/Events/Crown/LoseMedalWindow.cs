namespace Cubby.Events;

/// <summary>Asks once more whether to save the crown by an ad, and then brings the failed window back.</summary>
// TODO(events): the question; until then the crown is lost.
sealed class LoseMedalWindow : BaseWindow
{
    protected override void OnShow(object?[] args)
    {
        UserInfoModel.Instance.CrownLevel = 0;
        Close();
        ViewFactory.Instance.PopupWindow<GameFailedWindow>();
    }
}
