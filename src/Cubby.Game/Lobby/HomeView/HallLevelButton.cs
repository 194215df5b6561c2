/*
 * Builds the play button from two faces in the same place, one for usual levels and one for the
 * master match, and shows one of them with the level's number. Layout has to run before
 * SetShowLevel or ShowCrown, since it fills the faces, labels and crown icons that they use. The
 * page calls in to set the number, the crown and the burst, while taps go out through the action
 * given to the constructor.
 */
namespace Cubby.Lobby;

/// <summary>The lobby's play button, with the level's number and the crown of a winning streak.</summary>
sealed class HallLevelButton(Action onTap) : ViewComponent
{
    public const string LevelUpClip = "UIeffect_hall_home_btn";
    public const string ShakeClip = "UIeffect_hallbuttom_shake_None";

    const float Width = 350;
    const float Height = 132;

    Node usualFace = null!;
    Node masterFace = null!;
    Label labelLevel = null!;
    Label labelMasterLevel = null!;
    Node crownNode = null!;

    // One crown for each level of the streak, 1 to 3.
    Node[] crownIcons = [];

    /// <summary>Plays the level-up. It is apart from the shake's player, so that a landing prop can't cut it short.</summary>
    public ClipPlayer AniLevel { get; } =
        new(
            new Clip(LevelUpClip, 0.9f)
                .Track("", ClipChannel.ScaleX, (0, 1), (0.2f, 1.1f), (0.4f, 0.98f), (0.65f, 1.07f), (0.9f, 1))
                .Track("", ClipChannel.ScaleY, (0, 1), (0.2f, 0.82f), (0.4f, 1.18f), (0.65f, 0.94f), (0.9f, 1))
                .Track("", ClipChannel.Y, (0, 0), (0.2f, -10), (0.42f, 34), (0.65f, 0))
                .Event(0.4f, "0")
        );

    public AnimationEventCall EventCall { get; } = new();

    /// <summary>The level-up's burst, kept on the button and played again at each level.</summary>
    public Node Particle { get; } = Effect.Create("hall_level_up").Named("particle").Hidden();

    public Node CrownNode => crownNode;

    /// <summary>The badge that says that levels drop side coins now. It takes the crown's place.</summary>
    public Node SideBadge { get; } = Kit.Picture("props/side_coin", 72).Named("_levelBtnSideObj").Hidden();

    public void SetShowLevel(int level)
    {
        // The mode is read at each call, so a change of mode shows only when the number is next
        // set.
        var isMaster = MasterMatchHelper.IsPlayMaster;
        (isMaster ? labelMasterLevel : labelLevel).Text = $"{level}";
        // Exactly one number shows, on its own face.
        Show(masterFace, labelMasterLevel, isMaster);
        Show(usualFace, labelLevel, !isMaster);
    }

    static void Show(Node face, Label number, bool isShown)
    {
        face.SetActive(isShown);
        number.Node.SetActive(isShown);
    }

    public void PlayParticle()
    {
        // The node starts hidden and nothing in this class hides it again, so from the second
        // level-up on it is Restart that replays the burst.
        Particle.SetActive(true);
        Particle.Require<Effect>().Restart();
    }

    public void ShowCrown(int crownLevel)
    {
        // While the badge is up the crown is not touched at all, so a new crown level shows only
        // at a later call made without the badge.
        if (SideBadge.ActiveSelf)
            return;
        CrownNode.SetActive(crownLevel > 0);
        // With three icons, level 2 gives index 1, and level 5 is capped to index 2. Level 0 gives
        // -1, which matches no icon, and the line above has hidden the crown's node as well.
        var shown = Math.Min(crownLevel, crownIcons.Length) - 1;
        foreach (var (index, icon) in crownIcons.Index())
            icon.SetActive(index == shown);
    }

    protected override Node Layout()
    {
        // Measured from the button's middle: (-149, 66), which is on the top edge and 26 in from
        // the left one. The crown and the badge share it.
        var corner = new Vector2(-Width / 2 + 26, Height / 2);
        var face = Kit.Area(Width, Height)
            .Named("aniLevel")
            .With(
                Face(ButtonColour.Green, "hall_level", "labelLevel", out labelLevel).Bind(out usualFace),
                Face(ButtonColour.Purple, "hall_stage", "labelMasterLevel", out labelMasterLevel)
                    .Hidden()
                    .Bind(out masterFace),
                new Node("crownNode")
                    .At(corner)
                    .Rotated(18)
                    .Hidden()
                    .With(
                        crownIcons = [
                            .. Enumerable
                                .Range(1, CrownHelper.Highest)
                                .Select(level => Kit.Picture(CrownHelper.PictureOf(level), 92).Named("crownIcons")),
                        ]
                    )
                    .Bind(out crownNode),
                SideBadge.At(corner),
                Particle
            )
            .With(AniLevel)
            .With(EventCall);
        // The shake moves the outer node and the level-up clip the inner face, so when both play
        // at once their scales combine and neither overwrites the other.
        var shake = new Clip(ShakeClip, 0.4f)
            .Track("", ClipChannel.Turn, (0, 0), (0.08f, 4), (0.18f, -4), (0.28f, 2), (0.4f, 0))
            .Track("", ClipChannel.Scale, (0, 1), (0.1f, 1.08f), (0.4f, 1));
        Node.OnTap(onTap);
        return Kit.Area(Width, Height).With(face).With(new ClipPlayer(shake));
    }

    /// <summary>
    /// The label goes back to the caller because its text is set later, by SetShowLevel. The
    /// colour's name is part of the style's and the picture's keys, so renaming a ButtonColour
    /// member changes which of them are asked for.
    /// </summary>
    static Node Face(ButtonColour colour, string word, string numberName, out Label number)
    {
        var style = Styles.Rimmed($"{colour}", 50);
        return Kit.Picture($"kit/button:{colour}", Width, Height)
            .Skinned(HallHomeView.Skin, $"kit/button:{colour}")
            .With(
                Kit.Row(12, Kit.Text(word, style.Sized(44)), Kit.Label(style).Named(numberName).Bind(out number))
                    .At(0, 9)
            );
    }
}
