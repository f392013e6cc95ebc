using Backgammon.Engine;

namespace Backgammon;

/// <summary>
/// Keeps the record of the game on the table as it is played, from what the table shows: each turn's side and dice
/// as the turn begins (the turn tells it, before any checker moves), its play from the checkers then and at the
/// hand-over, the cube's offers and answers, and the result, which it looks for once a frame. White is the first
/// player of the record.
/// </summary>
public sealed class GameRecorder : Component
{
    /// <summary>The single instance of the running scene.</summary>
    public static GameRecorder? RecorderClass;

    private readonly List<TurnRecord> turns = [];
    private readonly List<int> irregular = [];
    private (bool White, int Die1, int Die2, TableCount Before)? open;

    /// <summary>The robot's turn whose play is on record already, until the turn is handed over.</summary>
    private (bool White, int Die1, int Die2, TableCount Before)? played;
    private bool? whiteStarted;
    private bool offerSeen;
    private bool whiteOffered;
    private int cube = 1;

    /// <summary>The match's length and score before this game, as the store had them when the table opened.</summary>
    public (int Length, int White, int Black) Match { get; private set; }

    /// <summary>The match's games before this one.</summary>
    public MatchHistory.Kept Earlier { get; private set; } = MatchHistory.Kept.Empty(0);

    /// <summary>The match so far: the games before and this one, finished or not.</summary>
    public MatchRecord MatchSoFar => Earlier.Match with { Games = [.. Earlier.Match.Games, Game] };

    /// <summary>Per game of <see cref="MatchSoFar"/>, its turns that broke the rules.</summary>
    public IReadOnlyList<IReadOnlyList<int>> IrregularSoFar => [.. Earlier.Irregular, irregular.ToList()];

    /// <summary>How the game ended; null while it goes on.</summary>
    public GameResult? Result { get; private set; }

    /// <summary>The entries so far, the latest last.</summary>
    public IReadOnlyList<TurnRecord> Turns => turns;

    /// <summary>The indices of the turns whose checkers did not move as any legal play of their dice: their moves are
    /// the table's change as best it can be read, and a replay refuses them.</summary>
    public IReadOnlyList<int> Irregular => irregular;

    /// <summary>Goes up by one whenever an entry is added or the game ends, for views that redraw on a change.</summary>
    public int Version { get; private set; }

    /// <summary>The game so far.</summary>
    public GameRecord Game => new(Match.White, Match.Black, whiteStarted ?? true, turns.ToList(), Result);

    /// <summary>The turn on the table: its side, its dice and the checkers as it started; null between turns.</summary>
    public (bool White, int Die1, int Die2, TableCount Before)? TurnInPlay => open ?? played;

    /// <summary>Whether the play of <see cref="TurnInPlay"/> is on record already: the robot's, once its checkers are down.</summary>
    public bool PlayRecorded => open == null && played != null;

    /// <summary>The play of the turn just handed over, with its side and dice; null before the first hand-over of a game.</summary>
    public TurnRecord? LastPlay => turns.LastOrDefault(t => t.Kind == TurnKind.Roll);

    /// <summary>
    /// The table was set up on a position rather than played to it: the record starts afresh there, with the turn of
    /// <paramref name="turn"/> when its dice are laid.
    /// </summary>
    public void SetUp((bool White, int Die1, int Die2, TableCount Before)? turn)
    {
        turns.Clear();
        irregular.Clear();
        whiteStarted = turn?.White;
        open = turn;
        played = null;
        Version++;
    }

    /// <summary>
    /// Goes on with a game begun before: its entries, its turns that broke the rules, the cube, and the turn being
    /// played (if any) with the checkers as it started and whether its play is among the entries already, so that the
    /// record carries on from there.
    /// </summary>
    public void Continue(GameRecord game, IReadOnlyList<int> brokeRules, int cubeValue, (bool White, int Die1, int Die2, TableCount Before)? turn, bool playRecorded = false)
    {
        SetUp(playRecorded ? null : turn);
        played = playRecorded ? turn : null;
        turns.AddRange(game.Turns);
        irregular.AddRange(brokeRules);
        whiteStarted = game.Turns.Count > 0 ? game.FirstStarted : turn?.White;
        cube = cubeValue;
    }

    /// <summary>
    /// The turn of the side whose dice have just been read begins, before any of its checkers moves: a turn still open
    /// is closed first, so that a turn passed at once for want of a move is on record too.
    /// </summary>
    public void TurnBegins(Player player)
    {
        if (Result != null || Board.BoardClass is not { } board)
        {
            return;
        }

        var count = TableCount.Read(board, player);
        var turn = (White: player.player_number == 1, Die1: player.Dice_number[0], Die2: player.Dice_number[1], Before: count);
        if (open is { } current && current.White == turn.White && (current.Die1, current.Die2) == (turn.Die1, turn.Die2) && current.Before.Equals(count))
        {
            // The turn a set-up laid out, now prepared to be played.
            return;
        }

        Close(count);
        played = null;
        whiteStarted ??= turn.White;
        open = turn;
    }

    /// <inheritdoc/>
    protected override void Awake() => RecorderClass = this;

    /// <inheritdoc/>
    protected override void Start()
    {
        var (length, white, black, _, _) = MatchScore.Inputs(Prefs);
        Match = (length, white, black);
        Earlier = MatchHistory.Before(Services, length, white, black);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (Player.PlayerClass is not { } player || Board.BoardClass is not { } board || Result != null)
        {
            return;
        }

        // The checkers are counted only when a turn closes or the game ends, not in every frame.
        var white = player.player_number == 1;
        if (played is { } done && (done.White != white || player.OfferPending || player.GameOver))
        {
            played = null;
        }

        if (open is { } robotTurn && !robotTurn.White && player.Black_Bot && Robot.RobotClass is { PlayedOut: true } && !player.GameOver)
        {
            // The robot's checkers are down and its play cannot change: it is shown from now on, not at the hand-over.
            played = robotTurn;
            Close(TableCount.Read(board, player));
        }

        if (open is { } turn && (turn.White != white || player.OfferPending || player.GameOver))
        {
            // The turn is handed over, a double is offered, or the game is over: the play is what the table shows now.
            // A side that gave up before playing its roll leaves no play of it.
            var count = TableCount.Read(board, player);
            if (player.AcceptedResignation != null && turn.Before.Equals(count))
            {
                open = null;
            }

            Close(count);
        }

        WatchCube(player);
        if (player.GameOver)
        {
            End(TableCount.Read(board, player), player);
        }
    }

    private void WatchCube(Player player)
    {
        if (player.OfferPending && !offerSeen)
        {
            // The side that did not just play doubles, before its throw.
            offerSeen = true;
            whiteOffered = player.player_number == 2;
            return;
        }

        if (player.OfferPending || !offerSeen)
        {
            return;
        }

        offerSeen = false;
        if (player.num_double > cube)
        {
            cube = player.num_double;
            Add(TurnRecord.Double(whiteOffered, cube));
            Add(TurnRecord.Take(!whiteOffered));
        }
        else if (player.White_dbl_wins || player.Black_dbl_wins)
        {
            Add(TurnRecord.Double(whiteOffered, 2 * cube));
            Add(TurnRecord.Drop(!whiteOffered));
        }
    }

    /// <summary>The game is over once the table has counted its points: the record ends with the table's own result.</summary>
    private void End(TableCount count, Player player)
    {
        Close(count);
        var (white, black) = (player.White_ScoreOfCurrentMatch, player.Black_ScoreOfCurrentMatch);
        if (white + black > 0)
        {
            Result = new GameResult(white > 0, white + black, player.AcceptedResignation?.Kind ?? 0);
            Version++;
            MatchHistory.Keep(Services, Earlier.With(Game, irregular.ToList()));
        }
    }

    private void Close(TableCount after)
    {
        if (open is not { } turn)
        {
            return;
        }

        open = null;
        var before = TablePosition.For(turn.Before, turn.White);
        var left = TablePosition.For(after, turn.White);
        var plays = LegalPlays.Of(before, turn.Die1, turn.Die2);
        var moves = plays.Count == 0 && before.Equals(left) ? [] : plays.FirstOrDefault(p => p.Result.Equals(left))?.Moves;
        if (moves == null)
        {
            irregular.Add(turns.Count);
            moves = TableChange.Moves(before, left);
        }

        Add(TurnRecord.Roll(turn.White, turn.Die1, turn.Die2, moves));
    }

    private void Add(TurnRecord entry)
    {
        turns.Add(entry);
        Version++;
    }
}
