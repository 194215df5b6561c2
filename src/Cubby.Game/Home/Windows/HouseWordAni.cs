namespace Cubby.Home;

/// <summary>Types out a line of a room's report, after the lines before it, and then shows what it pays.</summary>
sealed class HouseWordAni : Component
{
    const float FirstPause = 0.1f;
    const float EndPause = 0.1f;

    public Label desWord = null!;
    public Node? diamondNode;
    public Node? countNode;

    /// <summary>Types the label's own text, starting once the <paramref name="order"/> lines before it are typed.</summary>
    public Sequence PlayWordAni(int order)
    {
        var text = desWord.Text;
        Log.Info($"HouseWordAni {text}");
        desWord.Text = "";
        var sequence = Tween.Sequence(this).AppendInterval(WordTyping.Seconds(text) * order);
        if (order == 0)
            sequence.AppendInterval(FirstPause);
        return sequence
            .Append(WordTyping.Type(desWord, text))
            .AppendInterval(EndPause)
            .AppendCallback(() =>
            {
                diamondNode?.SetActive(true);
                countNode?.SetActive(true);
            });
    }
}

/// <summary>Types a text into a label letter by letter, at a steady pace.</summary>
static class WordTyping
{
    public const float SecondsPerLetter = 0.08f;

    public static float Seconds(string text) => text.Length * SecondsPerLetter;

    /// <summary>
    /// Counts from -1 to the last letter's index and adds each letter that the count passes, so that a long frame
    /// drops no letter.
    /// </summary>
    public static Tween Type(Label label, string text)
    {
        var shown = 0;
        return Tween
            .Number(
                -1,
                text.Length - 1,
                Seconds(text),
                value =>
                {
                    var upTo = (int)MathF.Round(value) + 1;
                    if (upTo <= shown)
                        return;
                    shown = upTo;
                    label.Text = text[..shown];
                }
            )
            .SetEase(Ease.Linear);
    }
}
