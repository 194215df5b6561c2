/*
 * Builds the letter popup's node tree and fills it from a room's config. Layout binds the labels
 * and nodes into the fields, so it has to run before Fill, and OnShow sets id, roomType and room
 * before it calls Fill. Fill writes the texts and pictures, then picks the side or the normal
 * look. The timer pill and the cover's seal follow the window's own roomType, while the title and
 * the corners follow the type that the model gives for the room.
 */
namespace Cubby.Home;

sealed partial class HouseLetterWindow
{
    const string HeadPhotoPath = "images/House/letter_head_photo/{0}";
    const float CornerSize = 96;
    /// <summary>
    /// Measured inward from the lower left corner. The right corner negates X, so the two stay
    /// symmetric: 62 and -62 across, both 86 up.
    /// </summary>
    static readonly Vector2 CornerInset = new(62, 86);

    /// <summary>
    /// These stay null until Layout has bound them.
    /// </summary>
    HomePageRoot homePageRoot = null!;
    HouseCover cover = null!;
    Image headPhoto = null!;
    Label title = null!;
    Label clientName = null!;
    Label age = null!;
    Label request = null!;
    Label letter = null!;
    Label sideTimerText = null!;
    Node sideTimer = null!;
    Node dialog = null!;
    Node acceptBtnTrans = null!;
    Node normalCorner = null!;
    Node sideCorner = null!;

    /// <summary>
    /// The dialog is bound last, around the whole tree, because Fill searches it for the close
    /// button and HouseTitleLook for the ribbon. The accept button's node is kept for the guide
    /// mask to point at.
    /// </summary>
    protected override Node Layout() =>
        Kit.Dialog(
                Kit.Title().Named("_fileNumText").Bind(out title),
                onClose: OnClickReturnBtn,
                Kit.Row(
                    18,
                    Kit.Well(130, 130)
                        .With(new RectMask { CornerRadius = 24 })
                        .With(Kit.Area(150, 150).Named("_headPhoto").At(0, -4).With(headPhoto = new())),
                    Kit.Column(
                        4,
                        Kit.Label(Styles.Strong.Left(), 390, 46).Named("_clientNameText").Bind(out clientName),
                        Kit.Area(390, 34)
                            .With(
                                Kit.Row(
                                        8,
                                        Kit.Text("home_age", Styles.Note.Sized(26)),
                                        Kit.Label(Styles.Strong.Sized(28)).Named("_ageText").Bind(out age)
                                    )
                                    .Docked(Anchor.Left)
                            ),
                        Kit.Label(Styles.Heading.Sized(28).Left(), 390, 42).Named("_requestText").Bind(out request)
                    )
                ),
                Kit.Area(Kit.ContentWidth, 400)
                    .With(
                        HomePageRoot.Create(Kit.ContentWidth, 400, out homePageRoot, "_homePageRoot"),
                        Kit.Picture("kit/pill", 260, 52)
                            .Docked(Anchor.TopRight, -12, -12)
                            .With(
                                Kit.Picture("kit/clock", 52).At(-104, 2),
                                Kit.Label(Styles.Light.Sized(28), 190, 44)
                                    .Named("_sideTimerText")
                                    .At(22, 0)
                                    .Bind(out sideTimerText)
                            )
                            .Named("_sideTimerObj")
                            .Bind(out sideTimer)
                    ),
                Kit.Label(Styles.Body.Sized(28), Kit.ContentWidth, 130).Named("room").Bind(out letter),
                Kit.Button("home_accept", ButtonColour.Green, OnClickAcceptBtn).Bind(out acceptBtnTrans)
            )
            .With(
                Corners("_normalCorner", "teal").Bind(out normalCorner),
                Corners("_sideCorner", "purple").Bind(out sideCorner)
            )
            .With(HouseCover.Create("_letterSgh", out cover))
            .Bind(out dialog);

    // The letter's lower corners curl in the colour of its room's kind.
    static Node Corners(string name, string tone) =>
        new Node(name)
            .Stretched()
            .Floating()
            .With(
                Kit.Picture($"home/letter_corner:{tone}", CornerSize)
                    .At(Anchor.BottomLeft, CornerInset.X, CornerInset.Y),
                new Node("right")
                    .Sized(CornerSize, CornerSize)
                    .At(Anchor.BottomRight, -CornerInset.X, CornerInset.Y)
                    .With(new Image { Picture = Pictures.Get($"home/letter_corner:{tone}"), FlipX = true })
            );

    /// <summary>
    /// Expects config to be that of the current room, since the calls below mix it with id, room
    /// and roomType.
    /// </summary>
    void Fill(RoomConfig config)
    {
        title.Text = Word.Format("home_letter_title", GameHouseModel.GetFileNumber(id));
        clientName.Text = config.ClientName;
        age.Text = config.ClientAge;
        request.Text = config.Request;
        letter.Text = config.Letter;
        headPhoto.Picture = ResourceManager.LoadSprite(string.Format(HeadPhotoPath, config.HeadPhoto));
        // A normal room only hides the pill; its text is still written below.
        sideTimer.SetActive(IsSide);
        sideTimerText.Text = DurationText(GameHouseModel.SideHours(room));
        // Hidden until the first letter has been accepted, in step with OnClickReturnBtn, which
        // ignores the click until then.
        dialog.Find("close")?.SetActive(Home.IsFinishLetterGuide);
        // The sprite is kept only when id equals the home's current RoomID.
        homePageRoot.Init(GameHouseModel.FjId(room), isClearSprite: Home.RoomID != id);
        cover.Seal(IsSide);
        var isSideLook = Home.GetRoomType(room) == GameHouseModel.Side;
        HouseTitleLook.Apply(dialog, isSideLook);
        // Both sets of corners lie in the tree, and opposite flags leave exactly one of them
        // showing.
        normalCorner.SetActive(!isSideLook);
        sideCorner.SetActive(isSideLook);
    }
}
