namespace Cubby.Kits;

/// <summary>A bar that fills from the left, with room for a text on it.</summary>
sealed class ProgressBar(string tone) : Component
{
    const float Rim = 4;

    Node fill = null!;
    Label label = null!;

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            fill.SetActive(field > 0);
            fill.Width = MathF.Max(fill.Height, (Node.Width - 2 * Rim) * field);
        }
    }

    public string Text
    {
        get => label.Text;
        set => label.Text = value;
    }

    /// <summary>The text on the bar, for a view that names it.</summary>
    public Label Caption => label;

    /// <summary>Shows "3/10" and fills the bar that far.</summary>
    public void Show(long count, long goal) => (Value, Text) = ((float)count / goal, $"{count}/{goal}");

    public Tween FillTo(float value, float seconds) =>
        Tween.Number(() => Value, share => Value = share, value, seconds).SetTarget(Node);

    protected override void OnAttach() =>
        Node.With(
            Kit.Picture($"kit/fill:{tone}", 0, Node.Height - 2 * Rim).Docked(Anchor.Left, Rim).Hidden().Bind(out fill),
            Kit.Label(Styles.Number.Sized(Node.Height * 0.6f), Node.Width - Node.Height, Node.Height).Bind(out label)
        );
}
