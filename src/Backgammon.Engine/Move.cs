namespace Backgammon.Engine;

/// <summary>One checker moved by one die, in the mover's point numbering: From 25 is the bar, To 0 is borne off.
/// Hit tells that a lone opposing checker on To went to its bar.</summary>
public readonly record struct Move(int From, int To, bool Hit);
