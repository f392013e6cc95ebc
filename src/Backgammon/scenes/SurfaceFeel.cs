namespace Backgammon;

/// <summary>How the surfaces of the table grip and bounce a die: settings that let thrown dice tumble naturally and settle soon.</summary>
internal static class SurfaceFeel
{
    /// <summary>A die's own surface.</summary>
    public const float DieFriction = 0.3f, DieBounce = 0f;

    /// <summary>The playing field and the table: grippy, so a die rolls rather than slides.</summary>
    public const float BoardFriction = 0.8f, BoardBounce = 0.1f;

    /// <summary>Rails and walls: a die glances off them.</summary>
    public const float RailFriction = 0.3f, RailBounce = 0.5f;
}
