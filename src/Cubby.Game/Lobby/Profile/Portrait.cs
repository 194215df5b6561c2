namespace Cubby.Lobby;

/// <summary>A player's photo in its frame.</summary>
sealed class Portrait : Component
{
    readonly Image head = new();
    readonly Image frame = new();

    public static Node Create(float side, out Portrait portrait) =>
        Kit.Area(side, side).Named("portrait").With(portrait = new());

    public void Show(int headIndex, int frameIndex) =>
        (head.Picture, frame.Picture) = (
            PersonalInfoModel.Instance.SetSprites(headIndex, isFrame: false),
            PersonalInfoModel.Instance.SetSprites(frameIndex, isFrame: true)
        );

    protected override void OnAttach() =>
        Node.With(new Node("head").Stretched(Node.Width * 0.07f).With(head), new Node("frame").Stretched().With(frame));
}
