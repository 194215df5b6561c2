using System.Globalization;

namespace Cubby.Tools;

/// <summary>A row of the tuning tool: a key, the value that it had when shown, and a field for a new one.</summary>
sealed class AniAdjuseCell : ViewComponent
{
    const float Height = 38;

    Label keyText = null!;
    Label defaultText = null!;
    TextField inputText = null!;

    public string DataKey { get; private set; } = "";

    /// <summary>What was typed, as it was last read.</summary>
    public string NewValue { get; private set; } = "";

    public void InitShow(string key, float value, float y)
    {
        Node.At(0, y);
        DataKey = key;
        keyText.Text = key;
        defaultText.Text = value.ToString(CultureInfo.InvariantCulture);
        inputText.Text = "";
    }

    public string GetDataNewValue() => NewValue = inputText.Text;

    protected override Node Layout() =>
        Kit.Row(
            6,
            Kit.Label(Styles.Body.Sized(20).Left() with { MinSize = 12 }, 320, Height)
                .Named("keyText")
                .Bind(out keyText),
            Kit.Label(Styles.Note, 80, Height).Named("defaultText").Bind(out defaultText),
            Kit.Field(null, limit: 8, 120, Height).Named("inputText").Bind(out inputText)
        );
}
