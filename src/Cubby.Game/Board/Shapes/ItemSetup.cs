using System.Globalization;

namespace Cubby.Boards;

/// <summary>What an item is made from: a cell bit and, for a cell of the level, that cell's properties.</summary>
readonly record struct ItemSetup(int Bit, IReadOnlyDictionary<string, string>? Properties = null)
{
    /// <summary>The bit without colour, lock and thickness; a cube's keeps its colour.</summary>
    public int Kind => Util.ShapeTypeByBit(Bit);

    /// <summary>The colour field, 0x100 to 0x600; 0 when there is none. It means nothing for a kind below 0x1000.</summary>
    public int ColorBit => Util.ColorValByBit(Bit);

    /// <summary>The low four bits: layers, a variant or a direction.</summary>
    public int Thick => Util.ThickByBit(Bit);

    /// <summary>The property "color", which counts from 1, as a colour field; 0 when it names no colour.</summary>
    public int ColorProperty =>
        Number("color") is > 0 and var index && index <= Const.ColorsName.Length ? index << 8 : 0;

    public string? Text(string property) => Properties?.GetValueOrDefault(property);

    /// <summary>Null when the property is missing or no number.</summary>
    public int? Number(string property) =>
        int.TryParse(Text(property), CultureInfo.InvariantCulture, out var number) ? number : null;
}
