using Backgammon.Engine;

namespace Backgammon;

/// <summary>
/// The play of the side that has just handed over its turn, shown to the person now at the table: a quiet arrow for
/// each checker from the point it left to the point it took, and one from each blot it hit to that blot's bar. The
/// marks are worked out from the record and the turn's flags every frame, so they keep no timers: they go for good as
/// soon as a checker of the person moves or a hint takes the board, and when the game ends.
/// </summary>
public sealed class LastMoveMarks : Component
{
    /// <summary>Arrows of the checkers that moved, and of the blots they sent to the bar.</summary>
    public HintArrow[] arrows = [];
    public HintArrow[] hitArrows = [];

    /// <summary>The index in the record of the play marked on the board; −1 while none is.</summary>
    public int ShownPlay { get; private set; } = -1;

    /// <summary>The play whose marks went because its viewer moved or asked for a hint: it is not marked again.</summary>
    private int dismissed = -1;

    /// <summary>The table when the marks were laid: a checker of the person leaving its point changes it.</summary>
    private TableCount? laidOver;

    /// <inheritdoc/>
    protected override void Update()
    {
        var play = Markable();
        if (play >= 0 && play == ShownPlay && (Hint.HintClass is { Showing: true } || !TableCount.Read(Board.BoardClass!, Player.PlayerClass!).Equals(laidOver)))
        {
            dismissed = play;
            play = -1;
        }

        if (play == ShownPlay)
        {
            return;
        }

        Hide();
        if (play >= 0)
        {
            Lay(play);
        }
    }

    /// <summary>
    /// The record's last play when it is the other side's and the side now to move is a person who has not moved since
    /// it was marked (the robot's play is shown to White as soon as its checkers are down); −1 otherwise.
    /// </summary>
    private int Markable()
    {
        var recorder = GameRecorder.RecorderClass;
        var player = Player.PlayerClass;
        if (recorder?.Scene != Scene || player == null || Board.BoardClass == null || player.GameOver || recorder.Result != null)
        {
            return -1;
        }

        var robotDone = player.player_number == 2 && player.Black_Bot && player.removeDice;
        if (!player.PersonToMove && !robotDone)
        {
            return -1;
        }

        var turns = recorder.Turns;
        var last = turns.Count - 1;
        while (last >= 0 && turns[last].Kind != TurnKind.Roll)
        {
            last--;
        }

        var viewerWhite = robotDone || player.player_number == 1;
        return last >= 0 && last != dismissed && turns[last].ByFirst != viewerWhite ? last : -1;
    }

    private void Lay(int play)
    {
        var player = Player.PlayerClass!;
        var turn = GameRecorder.RecorderClass!.Turns[play];
        laidOver = TableCount.Read(Board.BoardClass!, player);
        LastMovePlaces.Lay(arrows, hitArrows, PlayNotation.Legs(turn.Moves), player, laidOver, turn.ByFirst);
        ShownPlay = play;
    }

    private void Hide()
    {
        foreach (var arrow in arrows.Concat(hitArrows))
        {
            arrow.Owner.SetActive(false);
        }

        ShownPlay = -1;
    }
}
