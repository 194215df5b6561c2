namespace Cubby.Home;

/// <summary>
/// The bubble that says when the story goes on. Its parameters are the button's world position, and the level or the
/// number of master levels to name.
/// </summary>
sealed class HallNewTipWindow : BaseWindow
{
    protected override string resourceSkin => "";

    const float ShownSeconds = 2;
    const float Width = 400;
    const float Clearance = 270;

    Node posPar = null!;
    Label text = null!;
    Timer? closing;

    public HallNewTipWindow()
    {
        ViewName = "hall_new_tips_window";
        (Mask, WindowAnimation) = (0, WindowAnimation.None);
    }

    protected override Node Layout() =>
        new Node("tip")
            .Stretched()
            .With(
                Kit.Bubble(
                        Width,
                        tailX: null,
                        Kit.Label(Styles.Body.Sized(28), Width - 48, 76).Named("text").Bind(out text)
                    )
                    .Named("posPar")
                    .Bind(out posPar)
            );

    protected override void OnShow(object?[] args)
    {
        if (args is [Vector2 place, ..])
        {
            // Beside the button, on the side where there is room.
            posPar.WorldPosition = place;
            posPar.Position -= new Vector2(Math.Sign(posPar.Position.X) * Clearance, 0);
        }
        text.Text = args is [_, int number]
            ? Word.Format(MasterMatchHelper.IsPlayMaster ? "plot_master_tip" : "plot_tip1", number)
            : Word.Format("plot_tip1", Plot.StartLevel);
        posPar.PopIn();
        closing?.Cancel();
        closing = After(ShownSeconds, Close);
    }
}
