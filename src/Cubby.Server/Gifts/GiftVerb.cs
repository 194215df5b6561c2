/*
 * Turns an operator's words into one JSON object of counts and stores it as a gift of type "cs" in
 * the transaction it is given.
 */
namespace Cubby.Server;

/// <summary>Sends a player a gift from customer service.</summary>
sealed class GiftVerb : IOperatorVerb
{
    public string Usage => "gift USER PROP=COUNT...";

    public string Run(Transaction db, string[] words)
    {
        if (words is not [var user, _, ..])
            throw new Refusal(Code.BadRequest, Usage);
        JsonObject props = [];
        foreach (var pair in words[1..])
        {
            // The name must itself parse as a positive number: "12=5" passes, "coins=5" is
            // refused. A name given twice keeps its last count.
            if (pair.Split('=') is not [var prop, var count] || Positive(prop) is null)
                throw new Refusal(Code.BadRequest, Usage);
            props[prop] = Positive(count) ?? throw new Refusal(Code.BadRequest, Usage);
        }
        Gifts.Give(db, Accounts.UserOf(db, user), Gifts.FromSupport, new() { ["config"] = props });
        return $"The gift waits for the next login of {user}.";
    }

    static int? Positive(string text) => int.TryParse(text, out var number) && number > 0 ? number : null;
}
