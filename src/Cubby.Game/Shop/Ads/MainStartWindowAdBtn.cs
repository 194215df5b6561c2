namespace Cubby.Shop;

/// <summary>The changing rewards on the start window's ad button.</summary>
// TODO(shop): the pictures.
sealed class MainStartWindowAdBtn : ViewComponent
{
    public void SetAdBtnAni(string placement) { }
}
