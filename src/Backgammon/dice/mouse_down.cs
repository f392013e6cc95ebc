using Backgammon.Platform;

namespace Backgammon;

/// <summary>Sits on a touchable surface; a press on it clears the current selection display.</summary>
public partial class mouse_down : Component
{
}
