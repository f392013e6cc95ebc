using System.Collections;

namespace Backgammon;

/// <summary>The robot always finishes its turn.</summary>
public partial class Robot
{
    /// <summary>The watch over the robot's turn being played.</summary>
    private Sequence? turnWatch;

    /// <summary>
    /// Plays the robot's turn: the chooser's play, or else the dispatcher's first survey, and a watch over the turn. Each of the robot's routines
    /// either moves and calls the dispatcher again or ends the turn; one whose rules find nothing for the dice left
    /// would leave the game waiting for ever, so when none is running any more and the turn has not ended, the watch
    /// ends it as a turn with dice left unplayed.
    /// </summary>
    public void PlayTurn()
    {
        turnWatch = StartSequence(SeeTheTurnThrough());
        if (Chooser is { } chooser)
        {
            StartSequence(PlayChosen(chooser));
        }
        else
        {
            CalculateCoinsPosition();
        }
    }

    private IEnumerator SeeTheTurnThrough()
    {
        var player = Player.PlayerClass!;
        yield return Wait.Until(() => TurnEnded(player) || !Scene.Sequences.IsBusy(this, turnWatch));
        if (!TurnEnded(player))
        {
            StartSequence(RollDice());
        }
    }

    /// <summary>The robot's turn has ended and nothing of it runs any more: its play can no longer change.</summary>
    public bool PlayedOut => Player.PlayerClass is { removeDice: true, MoveUnderWay: false } && !Scene.Sequences.IsBusy(this, turnWatch);

    private static bool TurnEnded(Player player) => player.removeDice || player.GameOver || player.player_number != 2;
}
