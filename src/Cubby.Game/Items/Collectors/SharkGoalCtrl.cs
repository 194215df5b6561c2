namespace Cubby.Items;

/// <summary>The floor-mopping robot's count of the cubes that it still needs, on a badge of the colour that it collects.</summary>
sealed class SharkGoalCtrl : Component
{
    const float DigitsWidth = 34;
    const float ScaleSeconds = 0.5f;
    const float BackOutFrom = 0.5f;

    static readonly Vector2 Corner = new(0.27f, -0.27f);

    readonly Label goalCountText = new("", LayerBadge.Digits);

    // One badge for each colour, by colour index less one.
    readonly Sprite[] goalSprites = [.. Const.ColorsName.Select(colour => new Sprite())];
    Sprite? currentSprite;

    /// <summary>Adds one to the lower right corner of an item's body.</summary>
    public static SharkGoalCtrl On(Node body) => body.Add(new Node("goalCtrl").At(Corner)).Add<SharkGoalCtrl>();

    /// <summary>Shows the badge of a colour index, 1 to 6, with a count.</summary>
    public void Init(int color, int count)
    {
        UpdateUi(count);
        currentSprite?.Node.SetActive(false);
        currentSprite = goalSprites.ElementAtOrDefault(color - 1);
        currentSprite?.Node.SetActive(true);
    }

    public void UpdateUi(int count) => goalCountText.Text = count.ToString();

    /// <summary>Grows with a little overshoot, or shrinks with a little run-up.</summary>
    public void SetScale(float scale)
    {
        Node.KillTweens();
        Node.ScaleTo(scale, ScaleSeconds).SetEase(scale > BackOutFrom ? Ease.OutBack : Ease.InBack);
    }

    protected override void OnAttach()
    {
        for (var colour = 0; colour < goalSprites.Length; colour++)
        {
            goalSprites[colour].Picture = Pictures.Get($"items/robot_counter:{Const.ColorsName[colour]}");
            Node.Add(new Node($"goalSprite{colour + 1}").With(goalSprites[colour])).SetActive(false);
        }
        Node.Add(new Node("goalCountText").Sized(DigitsWidth, 0).Scaled(1 / Screen.PixelsPerUnit).With(goalCountText));
    }
}
