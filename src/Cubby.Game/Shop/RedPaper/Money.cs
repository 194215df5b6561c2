using System.Globalization;

namespace Cubby.Shop;

/// <summary>
/// Money amounts, which are decimal: 6.01 read from a reply is 6.01 when it is added up, stored, sent and shown, where a
/// float would make it 6.010000228881836 on the way out.
/// </summary>
static class Money
{
    // Far beyond any balance; it keeps a hostile number from overflowing the conversion.
    const double Largest = 1e9;

    /// <summary>A JSON number or numeric text as an amount; 0 for anything else, a non-number or one out of range.</summary>
    public static decimal Of(Json? node) =>
        node switch
        {
            { IsNumber: true } when (double)node is var number && Math.Abs(number) <= Largest => (decimal)number,
            { IsString: true }
                when decimal.TryParse(node.ToString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var amount)
                    && Math.Abs(amount) <= (decimal)Largest => amount,
            _ => 0,
        };

    /// <summary>An amount as the JSON number that its decimal text reads as.</summary>
    public static Json ToJson(decimal amount) => (double)amount;

    /// <summary>An amount as a JSON number written with two decimals, as the table of amounts is stored.</summary>
    public static Json WithTwoDecimals(decimal amount) => Json.Fixed((double)amount, 2);
}
