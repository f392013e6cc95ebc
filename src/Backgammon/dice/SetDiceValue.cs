namespace Backgammon;

/// <summary>A face marker of a die: the value of the face it sits on, found by the reading ray.</summary>
public partial class SetDiceValue : Component
{
    /// <summary>The value of this face, 1..6.</summary>
    public int Value_Of_Dice;
}
