namespace Cubby.Home;

/// <summary>
/// The two looks of a room's letter and finish windows: a pale band with a blue title for a normal room, and a purple
/// band with a white one for a side room.
/// </summary>
static class HouseTitleLook
{
    public static readonly Colour NormalTitle = Colour.Hex(0x35699F);
    public const string NormalBg = "kit/ribbon:paper";
    public const string SideBg = "kit/ribbon:purple";

    public static void Apply(Node window, bool isSide)
    {
        var ribbon = window.FindDeep("ribbon");
        if (ribbon?.Get<Image>() is not { } band || ribbon.GetInChildren<Label>() is not { } title)
            return;
        band.Show(isSide ? SideBg : NormalBg);
        title.Style = isSide
            ? Styles.Rimmed("purple", Styles.Title.Size)
            : Styles.Rimmed("white", Styles.Title.Size) with
            {
                Colour = NormalTitle,
            };
    }
}
