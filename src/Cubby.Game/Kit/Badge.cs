namespace Cubby.Kits;

/// <summary>A number or short text on a disc that widens to hold it.</summary>
sealed class Badge(string tone) : Component
{
    Label label = null!;

    /// <summary>An empty text hides the badge.</summary>
    public string Text
    {
        get => label.Text;
        set
        {
            label.Text = value;
            Node.Width = MathF.Max(Node.Height, label.PreferredSize.X + Node.Height * 0.45f);
            Node.SetActive(value != "");
        }
    }

    public void ShowCount(int count) => Text = count > 0 ? $"{count}" : "";

    protected override void OnAttach() =>
        Node.With(Kit.Label(Styles.Rimmed(tone, Node.Height * 0.56f)).Bind(out label)).Hidden();
}
