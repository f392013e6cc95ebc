namespace Backgammon.Platform;

/// <summary>One frame of a session as the game saw it: its real seconds, the screen's size and the raw input.</summary>
/// <param name="Seconds">The real seconds the frame ran for.</param>
/// <param name="Width">The width of the screen in pixels.</param>
/// <param name="Height">The height of the screen in pixels.</param>
/// <param name="Input">The input the host gave the frame.</param>
public readonly record struct TraceFrame(double Seconds, int Width, int Height, RawInput Input);
