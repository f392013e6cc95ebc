namespace Backgammon;

/// <summary>How the autoplay plays White at the table: what a person would touch next, and the cube's answers.</summary>
internal interface IWhiteHand
{
    /// <summary>A new turn has begun: what was planned or tried in the last one is forgotten.</summary>
    void NewTurn();

    /// <summary>The checker or marker to touch next in White's turn; null when White sees nothing it can move.</summary>
    SceneObject? NextTouch(Board board, Player player);

    /// <summary>What the last touch came to: whether a checker moved.</summary>
    void Touched(SceneObject target, bool moved, Board board);

    /// <summary>Whether White doubles now, with the cube offered to it.</summary>
    bool Doubles(Player player);

    /// <summary>Whether White takes the robot's double.</summary>
    bool Takes(Player player);
}
