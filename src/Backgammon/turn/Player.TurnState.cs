namespace Backgammon;

/// <summary>What the turn's flags say about the turn, for the widgets that read them every frame.</summary>
public partial class Player
{
    /// <summary>The side to move is a person: White always, Black unless the robot plays it.</summary>
    public bool PersonToMove => player_number == 1 || (player_number == 2 && !Black_Bot);

    /// <summary>Both dice of the turn have been read.</summary>
    public bool DiceRead => (even_dice || opposite_dice) && Dice_number[0] is >= 1 and <= 6 && Dice_number[1] is >= 1 and <= 6;

    /// <summary>Every die use of the turn has been played.</summary>
    public bool DiceSpent => (even_dice && DiceCheck[3]) || (opposite_dice && ((DiceCheck[0] && DiceCheck[1]) || DiceCheck[2]));

    /// <summary>An offer of the cube waits for the answer of the side that did not offer it.</summary>
    public bool OfferPending => offerPending;
}
