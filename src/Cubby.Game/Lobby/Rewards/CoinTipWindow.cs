namespace Cubby.Lobby;

/// <summary>An amount that was gained or spent, which floats up beside its currency's icon and fades.</summary>
sealed class CoinTipWindow : ViewComponent
{
    public CoinTipWindow() => ViewName = "coin_tip_window";

    const string Rise = "+jinbiziyang";

    static readonly Dictionary<string, Colour> Colours = new()
    {
        ["add"] = Colour.Hex(0xca7d04),
        ["subtract"] = Colour.Hex(0x3e73a8),
    };

    readonly ClipPlayer coinAni = new(
        new Clip(Rise, 1.3f)
            .Track("", ClipChannel.Y, Ease.OutQuad, (0, 0), (1.3f, 90))
            .Track("", ClipChannel.Scale, Ease.OutBack, (0, 0.4f), (0.25f, 1))
            .Track("", ClipChannel.Alpha, (0.9f, 1), (1.3f, 0))
    );

    Label coinText = null!;
    Node moneyIcon = null!;
    Node coinIcon = null!;
    Node sideCoinIcon = null!;

    public void Show(CoinTipWindowData data)
    {
        Node.SetActive(true);
        GoUnderWindows();
        Node.WorldPosition = data.Position;
        coinText.Text = data.TextStr;
        coinText.TextColour = Colours.GetValueOrDefault(data.Type, coinText.TextColour);
        moneyIcon.SetActive(data.Styel == "money");
        sideCoinIcon.SetActive(data.Styel == "sideCoin");
        coinIcon.SetActive(data.Styel == "coin");
        coinAni.Play(Rise);
    }

    public void CloseWindow() => Node.SetActive(false);

    // It floats in the middle of the screen, so over a window it would read as part of that window's card. It goes
    // just under the lowest window that is up; one that opens later comes to the front anyway.
    void GoUnderWindows()
    {
        if (Node.Parent is not { } canvas)
            return;
        var lowest = canvas
            .Children.Where(child => child != Node && child.Get<BaseWindow>() is { IsShow: true })
            .Select(window => window.SiblingIndex)
            .DefaultIfEmpty(int.MaxValue)
            .Min();
        Node.SiblingIndex = lowest > Node.SiblingIndex && lowest != int.MaxValue ? lowest - 1 : lowest;
    }

    protected override Node Layout()
    {
        coinAni.Completed += _ => CloseWindow();
        var style = Styles.Strong.Sized(34) with { Outline = (Colour.White, 4) };
        return Kit.Area(100, 100)
            .With(
                Icon("props/diamond").Named("moneyIcon").Bind(out moneyIcon),
                Icon("props/coin").Named("coinIcon").Bind(out coinIcon),
                Icon("props/side_coin").Named("sideCoinIcon").Bind(out sideCoinIcon),
                Kit.Label(style, 104, 44).At(0, -26).Bind(out coinText)
            )
            .With(coinAni);
    }

    static Node Icon(string picture) => Kit.Picture(picture, 56, 56).At(0, 24).Hidden();
}
