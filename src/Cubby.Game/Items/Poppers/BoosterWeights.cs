using System.Globalization;

namespace Cubby.Items;

/// <summary>The chances of each booster to come out of a present.</summary>
sealed record BoosterWeights(int Rocket, int Bomb, int Disco)
{
    static readonly BoosterWeights Even = new(1, 1, 1);

    /// <summary>Reads a text such as "r:3,b:2,d:1". One that gives nothing a chance gives all the same.</summary>
    public static BoosterWeights Parse(string? text)
    {
        Dictionary<string, ushort> weights = [];
        foreach (var pair in (text ?? "").Split(','))
            if (pair.Split(':', StringSplitOptions.TrimEntries) is [var key, var number])
                weights[key] = ushort.TryParse(number, CultureInfo.InvariantCulture, out var weight) ? weight : default;

        var read = new BoosterWeights(Of("r"), Of("b"), Of("d"));
        return read is (0, 0, 0) ? Even : read;

        int Of(string key) => weights.GetValueOrDefault(key);
    }

    /// <summary>The cell bit of a booster of the player's set.</summary>
    public int GetRandomItemBit()
    {
        var isAlternative = LevelManager.UsesAlternativeBoosters;
        var lot = Rng.Game.Range(0, Rocket + Bomb + Disco);
        if (lot < Rocket)
            return isAlternative ? Const.ITEM_EASTBOMB : Const.ITEM_ROCKET;
        if (lot < Rocket + Bomb)
            return isAlternative ? Const.ITEM_C4 : Const.ITEM_BOMB;
        return isAlternative ? Const.ITEM_TNT : Const.ITEM_DISCO | LevelColours.Draw();
    }
}
