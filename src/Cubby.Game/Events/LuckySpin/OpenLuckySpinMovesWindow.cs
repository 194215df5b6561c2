namespace Cubby.Events;

/// <summary>The wheel of extra moves. Its parameter is the <see cref="VkConst.LuckySpinType"/>.</summary>
// TODO(events): the wheel.
sealed class OpenLuckySpinMovesWindow : BaseWindow;
