namespace Cubby.Headless;

/// <summary>
/// The counts that the player owns, and the amounts by which the content lets each change: every reward and price that
/// the configuration files name for it. A change that no sum of a few of these makes is a fault. Lives and the star
/// chest's stars follow their own rules: a life at a time, and a level's stars or the chest's goal.
/// </summary>
sealed class Ledger
{
    const string Lives = "lives";
    const string Diamonds = "diamonds";
    const string SideCoins = "side coins";
    const string Tickets = "tickets";
    const string Stars = "stars";

    // A step of play may pay a few rewards at once, as a chest or a won level does.
    const int MostAtOnce = 3;

    static readonly string[] IdKeys = ["id", "prop_id", "propId", "itemId", "item_id", "type"];
    static readonly string[] CountKeys = ["count", "num", "number", "amount"];
    static readonly Lazy<Dictionary<string, HashSet<long>>> Explained = new(ReadContent);

    Dictionary<string, long> counts = Take();

    // The record that the counts come from. Logging an account out or in brings another, whose counts owe nothing to play.
    (Json Record, Json Server) owner = Owner();

    // The lives that the clock, set back, may take at the next count of them: one for each whole period.
    long livesTakenBack;

    /// <summary>The lives come back with time, and setting the clock back takes them again.</summary>
    public void SetBack(TimeSpan span) =>
        livesTakenBack += (long)Math.Ceiling(span.TotalMilliseconds / HeartHelper.RecoveryHeartTime);

    /// <summary>Looks at the counts afresh, as after a restart that lost what was not saved.</summary>
    public void Retake() => counts = Take();

    /// <summary>The counts that changed since the last look by an amount that nothing explains.</summary>
    public List<string> Unexplained()
    {
        if (
            Owner() is var now
            && !(ReferenceEquals(now.Record, owner.Record) && ReferenceEquals(now.Server, owner.Server))
        )
        {
            (owner, counts) = (now, Take());
            return [];
        }
        var (before, after) = (counts, counts = Take());
        return
        [
            .. from kind in after.Keys
            let change = after[kind] - before.GetValueOrDefault(kind)
            where change != 0 && !IsExplained(kind, change)
            select $"{kind} from {before.GetValueOrDefault(kind)} to {after[kind]}",
        ];
    }

    bool IsExplained(string kind, long change)
    {
        // A won level fills the star chest by its stars, and an opened chest takes its goal away.
        if (kind == Stars)
            return change is > 0 and <= LevelFile.StarCount || change == -LayerConfigModel.Instance.StarChestGoal;
        if (kind != Lives)
            return IsSumOfFew(Explained.Value.GetValueOrDefault(kind) ?? [], Math.Abs(change), MostAtOnce);
        // A life is spent one at a time; time gives them back up to the maximum.
        if (change >= -1)
            return true;
        var taken = -change - 1;
        if (taken > livesTakenBack)
            return false;
        livesTakenBack -= taken;
        return true;
    }

    static bool IsSumOfFew(HashSet<long> amounts, long total, int most) =>
        amounts.Contains(total)
        || most > 1 && amounts.Any(amount => amount < total && IsSumOfFew(amounts, total - amount, most - 1));

    static (Json Record, Json Server) Owner() => (UserInfoModel.Instance.Data, UserInfoModel.Instance.Server);

    static Dictionary<string, long> Take()
    {
        var (player, home) = (UserInfoModel.Instance, GameHouseModel.Instance);
        var taken = player.Items.Members.ToDictionary(item => item.Key, item => (long)item.Value.GetInt());
        taken[Lives] = player.Lives;
        taken[Diamonds] = home.DiamondCount;
        taken[SideCoins] = home.SideCoin;
        taken[Tickets] = TicketMatchModel.Instance.CurrentTickets;
        taken[Stars] = player.StarChestStars;
        return taken;
    }

    static Dictionary<string, HashSet<long>> ReadContent()
    {
        Dictionary<string, HashSet<long>> amounts = [];
        foreach (var name in Content.List("").Where(name => name.EndsWith(".json", StringComparison.Ordinal)))
            if (Json.TryParse(Content.ReadText(name)) is { } file)
                Walk(file, amounts);
        return amounts;
    }

    static void Walk(Json node, Dictionary<string, HashSet<long>> amounts)
    {
        if (node.IsObject)
        {
            if (
                IdKeys.Select(key => node[key]).FirstOrDefault(id => id is { IsNumber: true } or { IsString: true })
                    is { } id
                && CountKeys.Select(key => node[key]).FirstOrDefault(count => count is { IsNumber: true }) is { } count
            )
                Add(amounts, $"{id.GetInt()}", (long)count);
            foreach (var (key, value) in node.Members)
            {
                // A table of rewards by prop number.
                if (int.TryParse(key, out _) && value.IsNumber)
                    Add(amounts, key, (long)value);
                if (
                    key.Contains("cost", StringComparison.OrdinalIgnoreCase)
                    || key.Contains("price", StringComparison.OrdinalIgnoreCase)
                )
                    foreach (var price in Numbers(value))
                    foreach (var kind in new[] { $"{VkConst.PROP_ID.COIN}", Diamonds, SideCoins, Tickets })
                        Add(amounts, kind, price);
            }
        }
        foreach (var child in node.Items)
            Walk(child, amounts);
    }

    static IEnumerable<long> Numbers(Json node) => node.IsNumber ? [(long)node] : node.Items.SelectMany(Numbers);

    static void Add(Dictionary<string, HashSet<long>> amounts, string kind, long amount)
    {
        if (amount > 0)
            (amounts.TryGetValue(kind, out var set) ? set : amounts[kind] = []).Add(amount);
    }
}
