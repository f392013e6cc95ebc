using Backgammon.Platform;

namespace Backgammon;

/// <summary>The computer opponent that plays Black.</summary>
public partial class Robot : Component
{
    /// <summary>The single instance of the running scene.</summary>
    public static Robot? RobotClass;

    /// <inheritdoc/>
    protected override void Awake() => RobotClass = this;
}
