namespace Cubby.Levels;

/// <summary>A cell's nine border sprites, in the order of <see cref="Const.BorderFlag"/>; -1 draws nothing.</summary>
// TODO(level): work them out from the board's shape.
sealed record BorderStruct(int[] Borders);
