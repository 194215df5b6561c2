namespace Cubby.Home;

/// <summary>The envelope over a letter or a finished room's report, which keeps its buttons from being pressed.</summary>
sealed class HouseCover : Component
{
    public static Node Create(out HouseCover cover) =>
        Kit.Picture("home/envelope", 700).Named("cover").Floating().With(new HitArea()).With(cover = new());

    public void Seal(bool isSide) => Node.Require<Image>().Show(isSide ? "home/envelope:purple" : "home/envelope:blue");

    public void Open()
    {
        GameSetting.PlayEffect("home_letter");
        Tween
            .Sequence()
            .Append(Node.MoveYTo(-Screen.Height, 0.6f).SetEase(Ease.InBack))
            .Join(Node.RotateTo(-12, 0.6f).SetEase(Ease.InQuad))
            .OnComplete(() => Node.SetActive(false));
    }
}
