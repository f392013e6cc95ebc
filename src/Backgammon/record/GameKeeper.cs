namespace Backgammon;

/// <summary>
/// Keeps the game in progress in the player's folder, so that a game closed or killed goes on at the next start. It
/// writes at each settled moment: when a turn's dice have been read (before any of its checkers moves) and when a turn
/// is played out and waits to be handed over; an open offer of the cube keeps the moment before it. A finished game
/// leaves nothing to go on with.
/// </summary>
public sealed class GameKeeper : Component
{
    /// <summary>What the last save was made of, to write only when something in it changed.</summary>
    private (bool Over, bool White, int Die1, int Die2, TableCount Checkers, int Cube, int Version)? written;

    /// <summary>The save of a finished game has been removed.</summary>
    private bool discarded;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (GameResume.TakeUp(Scene))
        {
            return;
        }

        if (Services.Files is not { } files || Player.PlayerClass is not { } player || Board.BoardClass is not { } board
            || GameRecorder.RecorderClass is not { } recorder || player.Scene != Scene)
        {
            return;
        }

        if (player.GameOver)
        {
            if (!discarded)
            {
                files.Delete(SavedGame.FileName);
                discarded = true;
            }

            return;
        }

        if (player.TurnName == "none" || player.OfferPending || recorder.TurnInPlay is not { } turn)
        {
            return;
        }

        var over = player.removeDice || player.DiceSpent;
        var checkers = over ? TableCount.Read(board, player) : turn.Before;
        if (checkers.Checkers(white: true) != 15 || checkers.Checkers(white: false) != 15)
        {
            // A checker on its way between two places is in neither: the moment is not settled yet.
            return;
        }

        var moment = (over, turn.White, turn.Die1, turn.Die2, checkers, player.num_double, recorder.Version);
        if (moment == written)
        {
            return;
        }

        written = moment;
        if (files.WriteText(SavedGame.FileName, Save(player, recorder, turn, checkers, over).ToJson()) is { } problem)
        {
            App.LogError($"The game in progress is not kept: {problem}");
        }
    }

    /// <summary>Nothing is kept of a game left on purpose.</summary>
    public static void Discard(PlatformServices services) => services.Files?.Delete(SavedGame.FileName);

    private SavedGame Save(Player player, GameRecorder recorder, (bool White, int Die1, int Die2, TableCount Before) turn, TableCount checkers, bool over) => new()
    {
        Mode = Prefs.GetInt("mode"),
        RobotLevel = (int)RobotLevels.Read(Prefs),
        MatchLength = recorder.Match.Length,
        Crawford = Prefs.GetInt("crawford"),
        CubeInPlay = Prefs.GetInt("dblcube"),
        WhiteScore = recorder.Match.White,
        BlackScore = recorder.Match.Black,
        CrawfordPlayed = Prefs.GetInt(MatchScore.CrawfordPlayedKey),
        Moment = over ? SavedGame.Over : SavedGame.Rolled,
        WhiteToMove = turn.White,
        Die1 = turn.Die1,
        Die2 = turn.Die2,
        Spent = over ? Enumerable.Range(0, 4).Where(use => player.DiceCheck[use]).ToArray() : [],
        Checkers = checkers.ToString(),
        TurnStart = turn.Before.ToString(),
        PlayRecorded = recorder.PlayRecorded,
        Cube = player.num_double,
        WhiteDoubledLast = player.White_dbl_chk,
        BlackDoubledLast = player.Black_dbl_chk,
        WhiteDoubleTaken = player.White_ofr_dbl,
        BlackDoubleTaken = player.Black_ofr_dbl,
        WhiteDoubles = player.White_Double_Offer_Counter,
        BlackDoubles = player.Black_Double_Offer_Counter,
        WhiteThrows = player.White_Diceroll_Counter,
        BlackThrows = player.Black_Diceroll_Counter,
        Record = MatchText.Of(new(recorder.Match.Length, MatchHistory.White, MatchHistory.Black, [recorder.Game]), [recorder.Irregular]),
    };
}
