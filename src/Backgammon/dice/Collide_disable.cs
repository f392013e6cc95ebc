using Backgammon.Platform;

namespace Backgammon;

/// <summary>Sits on a wall piece that stops blocking once a die has touched it.</summary>
public partial class Collide_disable : Component
{
}
