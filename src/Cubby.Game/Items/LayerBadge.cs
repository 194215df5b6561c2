namespace Cubby.Items;

/// <summary>The number on an item that has more layers left than its picture can show.</summary>
sealed class LayerBadge : Component
{
    const float DigitsWidth = 34;

    static readonly Vector2 Corner = new(0.27f, -0.27f);

    /// <summary>The figures of a count on an item.</summary>
    public static readonly TextStyle Digits = new()
    {
        Size = 30,
        MinSize = 14,
        Weight = FontWeight.Heavy,
    };

    readonly Label label = new("", Digits);
    string labelName = "count";

    /// <summary>Adds one to the lower right corner of an item's body, its figures in a node of the given name.</summary>
    public static LayerBadge On(Node body, string labelName = "count")
    {
        var badge = body.Add(Sprite.Create("items/badge").At(Corner));
        return badge.Add(new LayerBadge { labelName = labelName });
    }

    /// <summary>Shows the layers left, unless they are few enough to be seen.</summary>
    public void Show(int layers, int pictured = 0)
    {
        Node.SetActive(layers > pictured);
        label.Text = layers.ToString();
    }

    protected override void OnAttach() =>
        Node.Add(new Node(labelName).Sized(DigitsWidth, 0).Scaled(1 / Screen.PixelsPerUnit).With(label));
}
