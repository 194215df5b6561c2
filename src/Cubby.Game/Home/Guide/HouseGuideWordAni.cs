namespace Cubby.Home;

/// <summary>Types a guide's words into its label after a short pause.</summary>
sealed class HouseGuideWordAni : Component
{
    const float Pause = 0.2f;

    public Label _word = null!;

    /// <summary>Types <paramref name="text"/>; an empty text leaves the label as it was.</summary>
    public Sequence PlayWordAni(string text) =>
        Tween.Sequence(this).AppendInterval(Pause).Append(WordTyping.Type(_word, text));
}
