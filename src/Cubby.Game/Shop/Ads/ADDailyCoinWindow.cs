namespace Cubby.Shop;

/// <summary>Offers coins for an ad. Its parameter, if any, is a <see cref="CallbackData"/>.</summary>
// TODO(shop): the offer.
sealed class ADDailyCoinWindow : BaseWindow
{
    protected override void OnShow(object?[] args)
    {
        Close();
        args.At<CallbackData>(0)?.Fail?.Invoke();
    }
}
