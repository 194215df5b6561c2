namespace Cubby.Items;

/// <summary>A flight's time line, with its length in seconds.</summary>
readonly record struct SequenceT(Sequence Seq, float T);
