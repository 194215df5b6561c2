namespace Cubby.Tools;

/// <summary>A ready-made line in the console's list. A tap writes it into the input line, unsent.</summary>
sealed class GmTipCell(TextField input, float width) : ViewComponent
{
    const float CaretDelay = 0.02f;

    Label labelShow = null!;
    string gmCmd = "";

    public void Reload(int index) =>
        (gmCmd, labelShow.Text) = (GmToolConfig.toolsText[index], GmToolConfig.toolsShow[index]);

    protected override Node Layout() =>
        Kit.Card(width, 60)
            .With(Kit.Label(Styles.Body.Sized(24).Left(), width - 36, 48).Named("labelShow").Bind(out labelShow))
            .OnTap(OnClick);

    void OnClick()
    {
        input.Text = gmCmd;
        input.Focus();
        After(CaretDelay, () => Input.Current.FeedKey(EditKey.End));
    }
}
