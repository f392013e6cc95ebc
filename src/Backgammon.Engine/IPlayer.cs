namespace Backgammon.Engine;

/// <summary>A way of choosing among the legal plays of a roll. An implementation may keep buffers, so one
/// instance serves one thread.</summary>
public interface IPlayer
{
    /// <summary>The chosen play of the roll, or null when no checker can move.</summary>
    Play? Choose(Position position, int die1, int die2);
}
