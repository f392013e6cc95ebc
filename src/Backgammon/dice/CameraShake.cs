using Backgammon.Platform;

namespace Backgammon;

/// <summary>Shakes the main camera after a hard impact.</summary>
public partial class CameraShake : Component
{
    /// <summary>A shake has been asked for; together with <see cref="canUpdate"/> it starts one.</summary>
    public bool isPlaying;
    public bool canUpdate;
}
