namespace Backgammon.Engine;

/// <summary>A whole legal play of a roll: its moves in the order made, and the position they leave,
/// still seen from the side that moved (flip it for the opponent's turn).</summary>
public sealed record Play(IReadOnlyList<Move> Moves, Position Result);
