using Backgammon.Platform;

namespace Backgammon;

/// <summary>Shakes the main camera after a hard impact.</summary>
public partial class CameraShake : Component
{
}
