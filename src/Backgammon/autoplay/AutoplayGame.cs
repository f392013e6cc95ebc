namespace Backgammon;

/// <summary>
/// Plays one game on a headless table from its opening roll (or from where a kept game was taken up) to its end: White
/// through touches on the screen, by <see cref="WhitePolicy"/> or a chooser of the engine, Black by the robot, the dice
/// thrown and read by the table itself. It never waits for ever: a table on which nothing changes for a minute of play, or a game that goes on far
/// longer than any real one, ends as a failure that says where it stopped.
/// </summary>
public sealed class AutoplayGame
{
    /// <summary>Seconds of play without any checker, die or turn changing before the game counts as stuck.</summary>
    private const double StillLimit = 60;

    /// <summary>Seconds of play after which a game counts as endless (a long real game takes well under an hour).</summary>
    private const double GameLimit = 4 * 3600;

    /// <summary>Seconds of play allowed for the winner message to lead to the score table.</summary>
    private const double ScoreLimit = 15;

    private readonly HeadlessHost host;
    private readonly IWhiteHand white;
    private readonly AutoplaySides? sides;
    private readonly double start;
    private TableCount last;
    private double lastChange;
    private int throws;
    private int moves;
    private bool diceKnown;
    private int diceTouches;
    private SceneObject? closeButton;
    private ReviewPrompt? reviewPrompt;

    private AutoplayGame(HeadlessHost host, int number, AutoplaySides? sides)
    {
        this.host = host;
        this.sides = sides;
        white = sides?.White is { } chooser ? new EngineWhite(chooser, host.Services.Prefs) : new WhitePolicy();
        Number = number;
        start = lastChange = host.Clock.RealTime;
        last = TableCount.Read(Board, Player);
    }

    /// <summary>The game's number in the run.</summary>
    public int Number { get; }

    public Board Board => Board.BoardClass!;

    public Player Player => Player.PlayerClass!;

    /// <summary>The counts of the table as last seen.</summary>
    public TableCount Count => last;

    /// <summary>The counts of the table when the dice of the turn now played were read.</summary>
    public TableCount? TurnStart { get; private set; }

    /// <summary>
    /// Told of the moments a watcher may check the table at: "turn" when a turn's dice have been read, "move" after a
    /// touch of White's that moved a checker, "rest" when the table waits for a person to take the dice away,
    /// "change" on every frame in which a checker changed place, "end" when the game is over. An exception thrown here
    /// ends the game as a failure.
    /// </summary>
    public Action<AutoplayGame, string>? Watch { get; init; }

    /// <summary>
    /// Plays the game of the table now open in <paramref name="host"/>, from its opening roll, with the players of
    /// <paramref name="sides"/>; without them White plays the policy and the robot plays as its level setting says.
    /// </summary>
    public static AutoplayResult Play(HeadlessHost host, int number, Action<AutoplayGame, string>? watch = null, AutoplaySides? sides = null)
    {
        var game = new AutoplayGame(host, number, sides) { Watch = watch };
        return game.Run();
    }

    private AutoplayResult Run()
    {
        try
        {
            // A game taken up again is past its opening roll.
            if (Player.TurnName == "none")
            {
                OpeningRoll();
            }

            while (!Over)
            {
                Step();
            }

            Watch?.Invoke(this, "end");
            WaitForScore();
            return Result(null);
        }
        catch (AutoplayStuckException e)
        {
            return Result($"{e.Message} ({Situation()})");
        }
        catch (Exception e)
        {
            // A fault of the game itself: the game ends there, and the line says where.
            return Result($"{e.GetType().Name}: {e.Message} {e.StackTrace?.Split('\n').FirstOrDefault()?.Trim()} ({Situation()})");
        }
    }

    private bool Over => Player.GameOver;

    /// <summary>The roll button, again after equal dice (the table opens afresh), then the start button once it is up.</summary>
    private void OpeningRoll()
    {
        for (var attempt = 0; ; attempt++)
        {
            var scene = host.Scene!;
            if (attempt >= 20)
            {
                throw new AutoplayStuckException("the opening roll came out equal 20 times in a row");
            }

            host.Click(scene.Get("RollDiceButton"));
            var startButton = scene.Get("StartGameButton");
            host.RunUntil(() => host.Scene != scene || startButton.ActiveSelf, StillLimit);
            if (host.Scene == scene)
            {
                throws++;
                host.RunFor(0.5);
                host.RunUntil(() => UiSystem.ScreenCenter(startButton, host.Services.Screen) != null, StillLimit);

                // Equal dice open the table afresh, with a robot of its own: this one plays the game.
                if (sides != null)
                {
                    Robot.RobotClass!.Chooser = sides.Black;
                }

                host.Click(startButton);
                return;
            }

            host.RunFrames(1);
        }
    }

    /// <summary>
    /// One frame of waiting, or one act when the table waits for a person: the review prompt answered, a note closed,
    /// the robot's offer answered, White's double offered, the dice taken up, or White's next touch.
    /// </summary>
    private void Step()
    {
        if (AnswerReview() || (Quiet && (CloseNote() || AnswerOffer() || OfferDouble() || TakeDiceUp())))
        {
            Observe();
        }
        else if (Quiet && Player.player_number == 1 && diceKnown)
        {
            TouchForWhite();
        }
        else
        {
            host.RunFrames(1);
            Observe();
        }
    }

    /// <summary>
    /// A note in the middle of the table (the first game's one) is read and closed, as a person does; a box that never
    /// opened (a table set up without its opening roll) has nothing to close.
    /// </summary>
    private bool CloseNote()
    {
        closeButton ??= host.Scene!.Get("MsgClose");
        if (!closeButton.ActiveInHierarchy || UiSystem.ScreenCenter(closeButton, host.Services.Screen) == null)
        {
            return false;
        }

        host.Click(closeButton);
        return true;
    }

    /// <summary>The answer to the robot's offer is given once the offer has come up, as a person reads it first.</summary>
    private bool AnswerOffer()
    {
        if (!OfferWaitsForWhite)
        {
            return false;
        }

        if (DataManager.DataManagerClass!.offerDouble!.IsPlaying)
        {
            host.RunFrames(1);
        }
        else
        {
            host.Click(host.Scene!.Get(white.Takes(Player) ? "OfferTake" : "OfferPass"));
        }

        return true;
    }

    /// <summary>White doubles before its throw when its player would.</summary>
    private bool OfferDouble()
    {
        var p = Player;

        // The cube out of play is hidden, but a few ends of a turn leave it touchable all the same.
        var cubeOffered = p.doubleCube.ActiveInHierarchy && p.doubleCube.Layer == TableGeometry.TouchableCubeLayer;
        if (!(p.removeDice && p.player_number == 2 && cubeOffered && white.Doubles(p)))
        {
            return false;
        }

        host.Touch(p.doubleCube);
        return true;
    }

    /// <summary>The thrown dice are taken up; a die may lie where another thing is in front of it, so the two are pressed in turn.</summary>
    private bool TakeDiceUp()
    {
        if (!Player.removeDice)
        {
            return false;
        }

        var dice = DiceRoll.DiceRollClass!;
        Watch?.Invoke(this, "rest");
        white.NewTurn();
        host.Touch((diceTouches++ % 2 == 0 ? dice.dice1_rb : dice.dice2_rb)!.Owner);
        return true;
    }

    /// <summary>White's next touch of its turn, told to its player with whether a checker moved.</summary>
    private void TouchForWhite()
    {
        var target = white.NextTouch(Board, Player) ?? throw new AutoplayStuckException("White's turn is not over, yet no checker White can touch moves");
        var before = last;
        host.Touch(target);
        Settle();
        Observe();
        var moved = !last.Equals(before);
        white.Touched(target, moved, Board);
        if (moved)
        {
            Watch?.Invoke(this, "move");
        }
    }

    /// <summary>The robot's double waits for White's answer: the offer is up, with its two buttons.</summary>
    private bool OfferWaitsForWhite =>
        DataManager.DataManagerClass?.offerDouble is { CurrentState: "OfferDouble" } && Player.offerAnswers is { ActiveInHierarchy: true };

    /// <summary>
    /// No sequence, delayed call or flight is under way, and the message box is not opening or closing: what a person
    /// waits for before the next touch. The box lies over the middle of the table, where the bar is, and takes the
    /// touches there until it has shrunk away.
    /// </summary>
    private bool Quiet =>
        host.Scene!.Sequences.RunningCount == 0 && !Player.IsInvoking() && !Board.IsInvoking() && DiceRoll.DiceRollClass?.msgbox is not { IsPlaying: true };

    /// <summary>The rating prompt waits for the person at the table, who puts it off; true when it was up.</summary>
    private bool AnswerReview()
    {
        reviewPrompt ??= host.Scene!.FindComponent<ReviewPrompt>();
        if (reviewPrompt is not { IsOpen: true })
        {
            return false;
        }

        host.Click(host.Scene!.Get("ReviewPrompt_NotNow"));
        return true;
    }

    private void Settle()
    {
        var limit = host.Clock.RealTime + StillLimit;
        while (!Quiet)
        {
            AnswerReview();
            if (host.Clock.RealTime > limit)
            {
                throw new AutoplayStuckException($"the table did not come to rest within {StillLimit} s");
            }

            host.RunFrames(1);
            Observe();
        }
    }

    /// <summary>Looks at the table after a frame: counts moves and throws, tells the watcher, and watches the clock.</summary>
    private void Observe()
    {
        var p = Player;
        var now = host.Clock.RealTime;
        var count = TableCount.Read(Board, p);
        var known = p.even_dice || p.opposite_dice;
        var turnStarts = known && !diceKnown;
        if (turnStarts)
        {
            // The robot may move in the very frame its dice are read: the turn starts from the table before it.
            TurnStart = last;
        }

        if (known != diceKnown)
        {
            diceKnown = known;
            lastChange = now;
        }

        if (!count.Equals(last))
        {
            moves += count.CheckersMovedSince(last, white: true) + count.CheckersMovedSince(last, white: false)
                - HitsSince(last, count);
            last = count;
            lastChange = now;
            Watch?.Invoke(this, "change");
        }

        if (turnStarts)
        {
            throws++;
            white.NewTurn();
            Watch?.Invoke(this, "turn");
        }

        if (now - lastChange > StillLimit)
        {
            throw new AutoplayStuckException($"nothing has moved for {StillLimit} s of play");
        }

        if (now - start > GameLimit)
        {
            throw new AutoplayStuckException($"the game has gone on for {GameLimit / 3600} hours of play");
        }
    }

    /// <summary>Checkers sent to a bar: they left their tower, but not by a move of their own side.</summary>
    private static int HitsSince(TableCount before, TableCount after) =>
        Math.Max(0, after.WhiteBar - before.WhiteBar) + Math.Max(0, after.BlackBar - before.BlackBar);

    /// <summary>The winner message leads to the score table; a table without one simply stops there.</summary>
    private void WaitForScore()
    {
        var menus = DataManager.DataManagerClass;
        var limit = host.Clock.RealTime + ScoreLimit;
        while (menus?.newGameBtn is { ActiveSelf: false } && host.Clock.RealTime < limit)
        {
            host.RunFrames(1);
        }

        // The end of a game may ask for a rating; the person answers before choosing what comes next.
        while (!Quiet && host.Clock.RealTime < limit)
        {
            AnswerReview();
            host.RunFrames(1);
        }
    }

    /// <summary>Where the game stands, for a failure line: the side to move, its dice and uses, and the checkers.</summary>
    public string Situation()
    {
        var p = Player;
        var uses = string.Concat(p.DiceCheck.Select(spent => spent ? '1' : '0'));
        var waiting = p.removeDice ? ", dice to be taken away" : "";
        var running = string.Join(", ", host.Scene!.Sequences.Describe());
        return $"throw {throws}, {(p.player_number == 1 ? "White" : "Black")} to move with {p.Dice_number[0]}-{p.Dice_number[1]} (uses {uses}){waiting}: " +
            $"{TableCount.Read(Board, p)}{(running.Length > 0 ? "; running: " + running : "")}";
    }

    private AutoplayResult Result(string? failure)
    {
        var p = Player;
        string? winner = p.W_win == 15 || p.White_dbl_wins ? "White" : p.B_win == 15 || p.Black_dbl_wins ? "Black" : null;
        var points = winner == "White" ? p.White_ScoreOfCurrentMatch : winner == "Black" ? p.Black_ScoreOfCurrentMatch : 0;
        return new AutoplayResult(Number, winner, points, p.num_double, throws, moves, host.Clock.RealTime - start, failure);
    }
}

/// <summary>An autoplayed game that cannot go on.</summary>
public sealed class AutoplayStuckException(string message) : Exception(message);
