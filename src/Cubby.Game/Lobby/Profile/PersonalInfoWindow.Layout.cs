/*
 * Builds the profile window's panels and runs the arrows of its photo strip. Layout stacks the
 * panels in one area and ShowPanel swaps them, while taps go to the handlers that keep the pending
 * choice. The node and label fields are filled by Bind while Layout runs, so nothing may use them
 * earlier. Photos are built along with the layout, but frames wait until their picker opens.
 * Nothing here sends a change: that is left to the save button's handler.
 */
namespace Cubby.Lobby;

// Three dialogs, of which one shows: the profile, the frame picker and the name's field.
sealed partial class PersonalInfoWindow
{
    /// <summary>
    /// A fifth of the whole scroll range, however many photos there are: five taps lead from one
    /// end to the other.
    /// </summary>
    const float ArrowStep = 0.2f;
    /// <summary>
    /// How near to an end, as a share of the range, counts as being there. It absorbs small
    /// remainders of a drag, such as 0.995.
    /// </summary>
    const float EndOfList = 0.01f;

    Node mainObj = null!;
    Node changeFrameObj = null!;
    Node changeNameObj = null!;
    Node frameContent = null!;
    Portrait portrait = null!;
    Portrait framePreview = null!;
    Label myNameLabel = null!;
    TextField nameInput = null!;
    Node leftArrow = null!;
    Node rightArrow = null!;
    /// <summary>
    /// Made with the window, not by Layout, because HeadStrip fills its content and the handlers
    /// scroll it.
    /// </summary>
    readonly ScrollView heads = new(ScrollDirection.LeftToRight);

    protected override Node Layout() =>
        Kit.Area()
            .With(
                MainPanel().Bind(out mainObj),
                FramePanel().Named("changeFrameObj").Hidden().Bind(out changeFrameObj),
                NamePanel().Named("changeNameObj").Hidden().Bind(out changeNameObj)
            );

    void ShowPanel(Node shown)
    {
        // Compares references, so the argument must be one of these three nodes; another would
        // hide them all.
        foreach (var panel in (Node[])[mainObj, changeFrameObj, changeNameObj])
            panel.SetActive(panel == shown);
    }

    /// <summary>
    /// The name label holds the pending name, which a save compares with the stored one and sends.
    /// </summary>
    Node MainPanel() =>
        Kit.Dialog(
            "profile_title",
            OnClickCloseBtn,
            Kit.Row(
                20,
                Portrait.Create(190, out portrait),
                Kit.Column(
                    16,
                    Kit.Picture("kit/field", 330, 76)
                        .Named("change_name")
                        .With(
                            Kit.PlayerText(Styles.Strong, 240, 56)
                                .Named("myNameLabel")
                                .At(-28, 0)
                                .Bind(out myNameLabel),
                            Kit.Picture("kit/pencil:teal", 40).At(Anchor.Right, -36, 0)
                        )
                        .OnTap(OnClickChangeNameBtn),
                    Kit.Button("profile_frame", ButtonColour.Blue, OnClickChangeFrameBtn, 330, 80)
                )
            ),
            Kit.Heading("profile_photo"),
            HeadStrip(),
            Kit.Button("save", ButtonColour.Green, OnClickSaveBtn)
        );

    Node HeadStrip()
    {
        // The list keeps its own scroll value, from 0 at the start to 1 at the end.
        var view = Kit.Area(Kit.ContentWidth - 24, 150).Named("headScrollbar").With(heads);
        // The cells must stay in catalogue order, since TickOnly finds the chosen one by its
        // position among them. Fitting the width to the cells makes the content wider than the
        // view once there are enough photos, which gives the list its range.
        heads
            .Content.Named("headContent")
            .With(HeadPrefab.CreateAll(isFrame: false, CheckHead))
            .With(
                new RowLayout
                {
                    Spacing = 12,
                    Padding = new(8, 0),
                    FitToContent = Axes.Width,
                }
            );
        // Dragging moves the list without the arrows, so they have to follow it here too.
        heads.Scrolled += _ => CheckScrollbarValue();
        return Kit.Well(Kit.ContentWidth, 160)
            .With(
                view,
                Kit.RoundButton("left", ButtonColour.Teal, () => OnClickArrow(0))
                    .Named("leftArrow")
                    .At(Anchor.Left, -8, 0)
                    .Hidden()
                    .Bind(out leftArrow),
                Kit.RoundButton("right", ButtonColour.Teal, () => OnClickArrow(1))
                    .Named("rightArrow")
                    .At(Anchor.Right, 8, 0)
                    .Bind(out rightArrow)
            );
    }

    /// <summary>Steps the list's scroll value by 0.2 at once: back for direction 0, on for any other.</summary>
    void OnClickArrow(int direction)
    {
        var step = direction != 0 ? ArrowStep : -ArrowStep;
        // Progress is a share but JumpTo takes an offset, hence the product: with a range of 500,
        // a step on from 0.5 goes to 0.7, offset 350. From 0.9 the sum of 1.1 is held to 1, the
        // end.
        heads.JumpTo(Math.Clamp(heads.Progress + step, 0, 1) * heads.MaxOffset);
        CheckScrollbarValue();
    }

    void CheckScrollbarValue()
    {
        // At 0 only the right arrow shows, at 0.5 both, and at 1 only the left.
        leftArrow.SetActive(heads.Progress > EndOfList);
        rightArrow.SetActive(heads.Progress < 1 - EndOfList);
    }

    /// <summary>
    /// Closing drops the frame under the tick; continuing makes it the pending choice. Both return
    /// to the profile.
    /// </summary>
    Node FramePanel() =>
        Kit.Dialog(
            "profile_frame",
            () => OnClickChangeFrameObjBtn(isClose: true),
            Portrait.Create(190, out framePreview, "frameObj_head", "frameObj_frame"),
            Kit.Well(Kit.ContentWidth, 310)
                .With(
                    Kit.Scroll(
                        520,
                        300,
                        20,
                        // Filled when the picker first opens.
                        Kit.Grid(3, 28).Named("frameContent").Bind(out frameContent)
                    )
                ),
            Kit.Button("continue", ButtonColour.Green, () => OnClickChangeFrameObjBtn(isClose: false))
        );

    /// <summary>
    /// Closing only swaps panels: the typed text never reaches the name label, and the next opening
    /// fills the field afresh.
    /// </summary>
    Node NamePanel()
    {
        // The field's limit is 20 but the ok handler accepts 3 to 10, so a name of 12 letters can
        // be typed and is answered with a tip rather than cut short.
        var panel = Kit.Dialog(
            "profile_name",
            () => ShowPanel(mainObj),
            Kit.Body("profile_name_text"),
            Kit.Field(null, limit: 2 * LongestName).Named("changeName_input").Bind(out nameInput),
            Kit.Button("ok", ButtonColour.Green, OnClickChangeNameYesBtn)
        );
        // Submitting from the field passes the same checks as the ok button. This must follow the
        // dialog's construction, which binds nameInput.
        nameInput.Submitted += _ => OnClickChangeNameYesBtn();
        return panel;
    }
}
