/*
 * Lays out the conversation and moves the characters on its two sides. One button fills the screen
 * and steps the dialogue, with the text panel and the back button inside it. For each talk the
 * window calls Enter on both sides, then Emphasise for each line, and Leave when the talk is over.
 * Enter and Leave return the slide they start, or null when nothing is to move, and the window
 * holds taps while a slide runs.
 */
namespace Cubby.Home;

sealed partial class HouseTalkWindow
{
    /// <summary>
    /// The first argument is compared with a line's Pos to find the side that speaks, so it must
    /// match the dialogue data.
    /// </summary>
    readonly Side left = new("left", -1);
    readonly Side right = new("right", 1);
    Node textBox = null!;
    Node backBtn = null!;
    Label showText = null!;

    public static Picture? Portrait(string character) => ResourceManager.LoadSprite($"images/House/person/{character}");

    protected override Node Layout() => new Node().Stretched().With(Conversation());

    /// <summary>
    /// PressedScale is 1 because the button holds the whole scene, which would otherwise shrink at
    /// each tap.
    /// </summary>
    Node Conversation() =>
        new Node("next")
            .Stretched()
            .With(ClickSounds.Add(new Button(OnClickNextBtn) { PressedScale = 1 }))
            .With(
                left.Figures,
                right.Figures,
                Kit.Panel(680, 250)
                    .At(Anchor.Bottom, 0, 170)
                    .With(
                        Kit.Label(Styles.Body, 600, 160).Named("_showText").At(0, -2).Bind(out showText),
                        Kit.Picture("kit/down", 32).At(296, -84).Bobbing(8),
                        left.NamePlate,
                        right.NamePlate
                    )
                    .Named("_textTrans")
                    .Bind(out textBox),
                Kit.RoundButton("left", ButtonColour.Blue, OnClickBackBtn, 84)
                    .Named("_backBtnObj")
                    .At(Anchor.TopLeft, 66, -66)
                    .Bind(out backBtn)
            );

    /// <summary>The characters on one side of the screen, and the plate with the name of the one who speaks.</summary>
    sealed class Side
    {
        const float FigureHeight = 400;
        const float SlotGap = 130;
        const float SpeakerScale = 1.1f;
        const float SlideSeconds = 0.5f;

        readonly string pos;
        readonly Vector2 home;
        readonly Vector2 away;
        readonly Label name;
        /// <summary>
        /// The latest slide, killed before another starts so that two never pull at the same node.
        /// </summary>
        Tween? slide;
        /// <summary>
        /// The figure that Emphasise enlarges, replaced with each cast.
        /// </summary>
        Node? first;

        /// <param name="outward">-1 for the left, 1 for the right.</param>
        public Side(string pos, int outward)
        {
            this.pos = pos;
            // Off the screen a side stands 500 further out and 100 lower.
            home = new(outward * 185, 260);
            // The left side rests at (-185, 260) and waits at (-685, 160); the right rests at
            // (185, 260) and waits at (685, 160).
            away = home + new Vector2(outward * 500, -100);
            Figures = new Node($"_{pos}Obj").At(Anchor.Bottom, away.X, away.Y);
            NamePlate = Kit.Picture("kit/button:teal", 240, 68)
                .Named($"_{pos}TextObj")
                .At(outward * 190, 126)
                .With(Kit.Label(Styles.Rimmed("teal", 30), 200, 44).Named($"_{pos}NameText").At(0, 5).Bind(out name));
        }

        public Node Figures { get; }
        public Node NamePlate { get; }

        /// <summary>Whether its characters are off the screen.</summary>
        public bool IsExit { get; private set; }

        /// <summary>Brings a talk's characters on, unless the talk has none on this side: then it stays as it was.</summary>
        public Tween? Enter(IReadOnlyList<TalkCharacter> characters)
        {
            if (characters.Count == 0)
                return null;
            Cast(characters);
            slide?.Kill();
            // The last cast may still stand on the screen, so the new one is put outside first to
            // slide in. After a Leave the side slides from where that left it.
            if (!IsExit)
                Figures.Position = away;
            IsExit = false;
            return slide = Figures.MoveTo(home, SlideSeconds).SetEase(Ease.InOutQuad);
        }

        /// <summary>Takes the characters off, when they are on.</summary>
        public Tween? Leave()
        {
            // A second Leave gives null, so the caller has no slide to wait for.
            if (IsExit)
                return null;
            slide?.Kill();
            IsExit = true;
            return slide = Figures.MoveTo(away, SlideSeconds).SetEase(Ease.InOutQuad);
        }

        void Cast(IReadOnlyList<TalkCharacter> characters)
        {
            Figures.DestroyChildren();
            // Place 1 stands at the side's centre and each further place 130 nearer the middle of
            // the screen: place 2 is at 130 on the left and at -130 on the right. The array
            // creates each node once, so first is the same node that is added below.
            Node[] figures =
            [
                .. characters.Select(character =>
                    new Node(character.PosId)
                        .Sized(FigureHeight, FigureHeight)
                        .Pivoted(Anchor.Bottom)
                        .At(-Math.Sign(home.X) * SlotGap * (character.Place - 1), 0)
                        .With(new Image { Picture = Portrait(character.Id) })
                ),
            ];
            first = figures.FirstOrDefault();
            Figures.With(figures);
        }

        // The side that speaks raises its first figure, and brings the speaker to the front.
        public void Emphasise(StepTalkData line)
        {
            // Both sides get each line; the one that doesn't speak hides its plate and sets its
            // figures back to normal size.
            var speaks = line.Pos == pos;
            NamePlate.SetActive(speaks);
            name.Text = RoomConfig.Translate(line.Name);
            // Looped over as a copy, since BringToFront changes the order of the children.
            foreach (var figure in Figures.Children.Where(figure => figure.ActiveSelf).ToArray())
            {
                // The enlarged figure need not be the speaker: when the second one talks, the
                // first still grows to 1.1 and the second only comes to the front. The bottom
                // pivot keeps the feet in place.
                figure.SetScale(speaks && figure == first ? SpeakerScale : 1);
                if (speaks && figure.Name == line.PosId)
                    figure.BringToFront();
            }
        }
    }
}
