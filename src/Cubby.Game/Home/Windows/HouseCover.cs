namespace Cubby.Home;

/// <summary>
/// The envelope over a letter or a finished room's report, which keeps its buttons from being pressed. A side room's is
/// purple, any other's blue, and each opens by its own colour's clip.
/// </summary>
sealed class HouseCover : Component
{
    public const string Blue = "blue";
    public const string Purple = "purple";

    const float OpenSeconds = 0.6f;
    const float OpenTurn = -12;

    string skin = Blue;

    /// <summary>The clip that opens an envelope of a colour.</summary>
    public static string AnimationOf(string skin) => skin == Purple ? "animation_purple" : "animation_blue";

    /// <param name="name">The cover's own name in its window.</param>
    public static Node Create(string name, out HouseCover cover) =>
        Kit.Picture("home/envelope", 700)
            .Named(name)
            .Floating()
            .With(new HitArea())
            .With(new ClipPlayer(OpenClip(Blue), OpenClip(Purple)))
            .With(cover = new());

    /// <summary>Closes the envelope again, in its room's colour.</summary>
    public void Seal(bool isSide)
    {
        skin = isSide ? Purple : Blue;
        Node.Require<ClipPlayer>().Clear();
        Node.SetActive(true);
        Node.Require<Image>().Show($"home/envelope:{skin}");
    }

    public void Open()
    {
        var player = Node.Require<ClipPlayer>();
        player.Completed += Hide;
        player.Play(AnimationOf(skin), loop: false);

        void Hide(string _)
        {
            player.Completed -= Hide;
            Node.SetActive(false);
        }
    }

    // It falls away, tipping as it goes.
    static Clip OpenClip(string skin) =>
        new Clip(AnimationOf(skin), OpenSeconds)
            .Track("", ClipChannel.Y, Ease.InBack, (0, 0), (OpenSeconds, -Screen.Height))
            .Track("", ClipChannel.Turn, Ease.InQuad, (0, 0), (OpenSeconds, OpenTurn));
}
