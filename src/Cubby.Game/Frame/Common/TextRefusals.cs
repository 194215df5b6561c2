namespace Cubby.Frame;

/// <summary>
/// The tips for the server's refusals of a text that others would see, which it checks more closely than the game can,
/// and of an act that the player has made too often.
/// </summary>
static class TextRefusals
{
    static readonly Dictionary<int, string> Tips = new()
    {
        [400101] = "Enter_mes_invild",
        [400102] = "Enter_text_unseen",
        [409101] = "Team_name_taken",
        [429] = "Tips_too_often",
    };

    /// <summary>Shows the tip for such a refusal, and says whether the reply was one.</summary>
    public static bool Show(Json result)
    {
        if (!Tips.TryGetValue(result.GetInt("code"), out var tip))
            return false;
        HallTipWindow.ShowWord(tip);
        return true;
    }
}
