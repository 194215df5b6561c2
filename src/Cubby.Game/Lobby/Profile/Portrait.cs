/*
 * Builds a square node with a component that lays a photo and its frame in it. Attaching adds the
 * two child nodes, and Show can be called again to swap both pictures.
 */
namespace Cubby.Lobby;

/// <summary>A player's photo in its frame. The photo's and the frame's names are those its view finds them by.</summary>
sealed class Portrait(string headName = "head", string frameName = "frame") : Component
{
    readonly Image head = new();
    readonly Image frame = new();

    public static Node Create(float side, out Portrait portrait) =>
        Kit.Area(side, side).Named("portrait").With(portrait = new());

    public static Node Create(float side, out Portrait portrait, string headName, string frameName) =>
        Kit.Area(side, side).Named("portrait").With(portrait = new(headName, frameName));

    /// <summary>
    /// Both pictures come from the same model call; only isFrame tells a photo's index from a
    /// frame's.
    /// </summary>
    public void Show(int headIndex, int frameIndex) =>
        (head.Picture, frame.Picture) = (
            PersonalInfoModel.Instance.SetSprites(headIndex, isFrame: false),
            PersonalInfoModel.Instance.SetSprites(frameIndex, isFrame: true)
        );

    /// <summary>
    /// The margin grows with the node: a side of 100 gives the photo 7, while the frame takes none.
    /// </summary>
    protected override void OnAttach() =>
        Node.With(
            new Node(headName).Stretched(Node.Width * 0.07f).With(head),
            new Node(frameName).Stretched().With(frame)
        );
}
