using System.Globalization;
using System.Text;
using Backgammon.Tests.BoardTests;
using Xunit.Sdk;

namespace Backgammon.Tests.TurnTests;

/// <summary>
/// Two people at one table playing a game by touching coins, destination markers and the undo button, with the dice
/// handed in by the test. After every action the table is left to settle and is checked; the actions are written
/// down as a story that <see cref="Replay"/> plays again.
/// </summary>
/// <remarks>
/// A story: turns separated by " / ", each turn after the first opening with its dice ("6-4"), then its actions:
/// <c>c12.3</c> a touch of the coin in slot 3 of tower 12, <c>cbar.0</c> of entry 0 of the bar of the side to move,
/// <c>m18</c> of destination marker 18 (24 and 25 are the bear-off markers), <c>undo</c> a press of the undo button.
/// The notes <c>auto</c> (the touched coin moved by itself) and <c>nomove</c> (the turn had no move) are no actions.
/// </remarks>
internal sealed class TwoPersonGame
{
    /// <summary>Virtual seconds one action may take before the table has settled.</summary>
    private const double SettleLimit = 20;

    /// <summary>Turns after which a game counts as endless.</summary>
    private const int TurnLimit = 400;

    /// <summary>Actions in a row that move nothing before the turn counts as stuck.</summary>
    private const int IdleLimit = 40;

    /// <summary>Undo presses in one turn, so that taking back and playing again cannot go on for ever.</summary>
    private const int UndosPerTurn = 3;

    private readonly string title;
    private readonly int whiteInPlay;
    private readonly int blackInPlay;
    private readonly StringBuilder story = new();
    private readonly List<string> turnActions = new();
    private readonly Stack<(int Journal, string Position)> beforeMoves = new();
    private string turnStart = "";

    private TwoPersonGame(string title, string opening, string settings)
        : this(title, Table.OpenTurn(opening, settings), opening)
    {
    }

    private TwoPersonGame(string title, Table table, string opening)
    {
        this.title = title;
        Table = table;
        (whiteInPlay, blackInPlay) = table.InPlay();
        story.Append(opening).Append(':');
        BeginTurnRecord();
    }

    public Table Table { get; }

    /// <summary>How often each kind of play happened: "hit", "entry from the bar", "undo regular", "win" and so on.</summary>
    public Dictionary<string, int> Happenings { get; } = new();

    /// <summary>What broke, with the seed, the turn, the dice and the story so far; null while the game is sound.</summary>
    public string? Failure { get; private set; }

    public int TurnNumber { get; private set; } = 1;

    public bool Over => Table.Player.W_win == 15 || Table.Player.B_win == 15;

    /// <summary>
    /// Plays a whole game from the starting position with dice and choices drawn from <paramref name="seed"/>, until
    /// it is won, an invariant breaks or the game stops moving (<see cref="Failure"/> then tells how).
    /// </summary>
    public static TwoPersonGame Play(int seed, string settings)
    {
        var random = new Random(seed);
        int die1, die2;
        do
        {
            die1 = random.Next(1, 7);
            die2 = random.Next(1, 7);
        }
        while (die1 == die2);

        var game = new TwoPersonGame($"seed {seed} ({settings})", $"start {die1}-{die2} {(die1 > die2 ? "white" : "black")}", settings);
        game.Run(() =>
        {
            game.PlayTurn(random);
            while (!game.Over)
            {
                game.NextTurn(random.Next(1, 7), random.Next(1, 7));
                game.PlayTurn(random);
            }
        });
        return game;
    }

    /// <summary>
    /// Plays a whole game with the table's own dice, from the roll button of the opening roll on: each turn ends with a
    /// touch on a die, which throws the dice for the other side. The throws follow <paramref name="seed"/>, and so do the
    /// players' choices. Null when the opening roll came out equal five times in a row.
    /// </summary>
    public static TwoPersonGame? PlayWithRealDice(int seed, string settings)
    {
        var random = new Random(seed);
        if (Table.AfterOpeningRoll("Amateur=1 mode=2 " + settings, seed) is not { } table)
        {
            return null;
        }

        var p = table.Player;
        var opening = $"opening roll {p.Dice_number[0]}-{p.Dice_number[1]} {(p.player_number == 1 ? "white" : "black")}";
        var game = new TwoPersonGame($"seed {seed} with real dice ({settings})", table, opening);
        game.Run(() =>
        {
            game.PlayTurn(random);
            while (!game.Over)
            {
                game.NextTurnByTouchingTheDice();
                game.PlayTurn(random);
            }
        });
        return game;
    }

    /// <summary>Plays a story (see the remarks on the class) from <paramref name="opening"/>, checking after every action.</summary>
    public static TwoPersonGame Replay(string opening, string settings, string script)
    {
        var game = new TwoPersonGame($"replay ({settings})", opening, settings);
        game.Run(() =>
        {
            var turns = script.Split(" / ", StringSplitOptions.TrimEntries);
            for (var i = 0; i < turns.Length; i++)
            {
                var words = turns[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (i > 0)
                {
                    var dice = words[0].Split('-');
                    game.NextTurn(int.Parse(dice[0], CultureInfo.InvariantCulture), int.Parse(dice[1], CultureInfo.InvariantCulture));
                }

                foreach (var word in words.Skip(i > 0 ? 1 : 0))
                {
                    game.Act(word);
                }
            }
        });
        return game;
    }

    /// <summary>
    /// The table as a position: towers, bars, trays, the dice, the spent die uses (unless <paramref name="withUses"/> is
    /// false) and the side to move.
    /// </summary>
    public string Position(bool withUses = true)
    {
        var t = Table;
        var p = t.Player;
        var words = new List<string>();
        for (var tower = 0; tower < 24; tower++)
        {
            var count = t.Board.IndexOfCoinInSelectedTower(tower) + 1;
            if (count > 0)
            {
                var side = t.Board.boardArray[tower, 0].Tag == "White_coin" ? "W" : "B";
                words.Add(count == 1 ? $"{side}{tower}" : $"{side}{tower}x{count}");
            }
        }

        var (whiteBar, blackBar) = Bars();
        foreach (var (word, count) in new[]
                 {
                     ("Wbar", whiteBar), ("Bbar", blackBar),
                     ("Woff", p.White_beardout_Coin.Count(c => c != null)), ("Boff", p.Black_Beardout_coins.Count(c => c != null)),
                 })
        {
            if (count > 0)
            {
                words.Add(word + count);
            }
        }

        if (p.even_dice || p.opposite_dice)
        {
            words.Add($"{p.Dice_number[0]}-{p.Dice_number[1]}");
        }

        var spent = Enumerable.Range(0, 4).Where(k => p.DiceCheck[k]).ToArray();
        if (withUses && spent.Length > 0)
        {
            words.Add("spent=" + string.Join(",", spent));
        }

        words.Add(p.player_number == 1 ? "white" : "black");
        return string.Join(" ", words);
    }

    private void Run(Action play)
    {
        try
        {
            play();
        }
        catch (XunitException e)
        {
            Failure = e.Message;
        }
    }

    /// <summary>
    /// One turn of the fixed policy: now and then an undo while the button is shown, otherwise a destination marker
    /// when one is shown, else a coin of the side; the turn ends when the dice ask to be taken away.
    /// </summary>
    private void PlayTurn(Random random)
    {
        var p = Table.Player;
        var undos = 0;
        var idle = 0;

        if (p.removeDice)
        {
            Record("nomove");
            AssertThat(Table.Menus.noMove is { CurrentState: "Nomove", IsPlaying: true }, "a turn without a move did not show the no-move banner");
            Count("turn without a move");
        }

        while (!Over)
        {
            if (Table.Menus.Undo!.Owner.ActiveSelf && undos < UndosPerTurn && random.NextDouble() < (p.removeDice ? 0.3 : 0.1))
            {
                undos++;
                Act("undo");
                idle = 0;
                continue;
            }

            if (p.removeDice)
            {
                return;
            }

            var before = Position();
            var markers = Table.ShownMarkers();
            if (markers.Length > 0 && random.NextDouble() < 0.9)
            {
                // A player who may take a coin off mostly does.
                var off = markers.Where(m => m >= 24).ToArray();
                Act("m" + (off.Length > 0 && random.NextDouble() < 0.5 ? off[0] : markers[random.Next(markers.Length)]));
            }
            else
            {
                Act(ChooseCoinTouch(random));
            }

            idle = Position() == before ? idle + 1 : 0;
            if (idle >= IdleLimit)
            {
                TryEveryCoin();
                idle = 0;
            }
        }
    }

    /// <summary>
    /// Mostly a coin the survey lists as movable, a bar coin or a coin that may walk off the board, now and then any
    /// coin of the side that can be touched; written as what the touch hits.
    /// </summary>
    private string ChooseCoinTouch(Random random)
    {
        var touches = TouchableCoins().Select(c => (Coin: c, Word: TouchWord(c))).ToList();
        if (touches.Count == 0)
        {
            Fail("the turn is not over, yet no coin of the side to move can be touched");
        }

        var b = Table.Board;
        var p = Table.Player;
        var listed = new HashSet<int>(p.even_dice ? b.LstevenDiceTowers : b.LstoppositeDiceTowers);
        listed.UnionWith(b.LstoppositeDiceBearOut);
        if (p.WhiteBearOut || p.BlackBearOut)
        {
            listed.UnionWith(WalkOffTowers());
        }

        var favoured = touches.Where(c => c.Word.StartsWith("cbar", StringComparison.Ordinal) || listed.Contains(TowerOf(c.Coin))).ToList();
        var pool = favoured.Count > 0 && random.NextDouble() < 0.8 ? favoured : touches;
        return pool[random.Next(pool.Count)].Word;
    }

    /// <summary>The towers from which a coin would walk off with the free uses: the sum of two dice, or 2 to 4 steps of doubles.</summary>
    private IEnumerable<int> WalkOffTowers()
    {
        var p = Table.Player;
        var d = p.Dice_number;
        IEnumerable<int> distances = p.opposite_dice
            ? (p.DiceCheck[0] || p.DiceCheck[1] ? [] : [d[0] + d[1]])
            : Enumerable.Range(2, Math.Max(0, p.DiceCheck.Count(spent => !spent) - 1)).Select(k => k * d[0]);
        return distances.Where(w => w <= 6).Select(w => p.player_number == 1 ? 24 - w : w - 1);
    }

    /// <summary>A last look before calling the turn stuck: touches each touchable coin of the side once.</summary>
    private void TryEveryCoin()
    {
        foreach (var coin in TouchableCoins())
        {
            var before = Position();
            Act(TouchWord(coin));
            if (Position() != before || Table.ShownMarkers().Length > 0 || Table.Player.removeDice || Over)
            {
                return;
            }
        }

        Fail("the turn is not over, yet no coin of the side to move shows a destination or moves");
    }

    private void NextTurn(int die1, int die2)
    {
        TurnNumber++;
        AssertThat(TurnNumber <= TurnLimit, $"the game has gone on for more than {TurnLimit} turns");
        Table.PassTurn();
        Table.StartTurn(die1, die2);
        story.Append(" / ").Append(die1).Append('-').Append(die2);
        BeginTurnRecord();
        Settle();
        Check("the start of the turn");
    }

    /// <summary>Takes the dice away with a touch on a die, as a player does, and waits for the new throw to be read.</summary>
    private void NextTurnByTouchingTheDice()
    {
        TurnNumber++;
        AssertThat(TurnNumber <= TurnLimit, $"the game has gone on for more than {TurnLimit} turns");
        var p = Table.Player;
        var side = p.player_number;
        Table.Host.Touch(Table.DiceRoll.dice1_rb!.Owner);
        AssertThat(p.player_number != side, "a touch on a die did not pass the turn");
        try
        {
            Table.Host.RunUntil(() => p.even_dice || p.opposite_dice, SettleLimit);
        }
        catch (TimeoutException)
        {
            Fail($"the dice thrown were not read within {SettleLimit} s");
        }

        Settle();
        story.Append(" / ").Append(p.Dice_number[0]).Append('-').Append(p.Dice_number[1]);
        BeginTurnRecord();
        Check("the start of the turn");
    }

    private void BeginTurnRecord()
    {
        turnActions.Clear();
        beforeMoves.Clear();
        turnStart = Position();
    }

    /// <summary>Does one action of a story, waits until the table has settled, checks it and counts what happened.</summary>
    private void Act(string word)
    {
        if (word is "auto" or "nomove")
        {
            return;
        }

        var t = Table;
        var p = t.Player;
        var before = Position();
        var beforeCoins = Position(withUses: false);
        var journal = p.UndoMode.Count;
        var bars = Bars();
        var trays = p.W_win + p.B_win;
        var direct = t.Board.Coin_step_by_step;
        var walked = t.Board.coin_auto_step;
        var undoKind = p.UndoMode.Count > 0 ? p.UndoMode[^1] : "with an empty journal";
        Record(word);
        try
        {
            Touch(word);
            Settle();
        }
        catch (Exception e) when (e is not XunitException)
        {
            Fail($"'{word}' threw {e.GetType().Name}: {e.Message}");
        }

        if (word == "undo")
        {
            Count("undo " + undoKind);
            Check("the undo");
            CheckUndoneMove();
            return;
        }

        if (Position() == before)
        {
            return;
        }

        if (word.StartsWith('c'))
        {
            Record("auto");
        }

        beforeMoves.Push((journal, beforeCoins));
        var after = Bars();
        var white = p.player_number == 1;
        Count("hit", white ? after.Black - bars.Black : after.White - bars.White);
        Count("entry from the bar", white ? bars.White - after.White : bars.Black - after.Black);
        if (p.W_win + p.B_win > trays)
        {
            Count(direct ? "direct bear-off" : walked ? "walked bear-off" : "bear-off of neither kind");
        }

        Check("the move");
        if (Over)
        {
            AssertThat(t.Menus.winnerMsg is { CurrentState: "WinnerIs" }, "the fifteenth coin reached the tray without the winner message");
            Count("win");
        }
    }

    private void Touch(string word)
    {
        var t = Table;
        if (word == "undo")
        {
            t.Host.Click(t.Menus.Undo!.Owner);
            return;
        }

        var target = word[0] switch
        {
            'm' => t.Board.greenTowers[int.Parse(word[1..], CultureInfo.InvariantCulture)],
            'c' => CoinAt(word[1..]),
            _ => throw new FormatException($"'{word}' is no action of a story."),
        };
        t.Host.Touch(target);
    }

    private SceneObject CoinAt(string place)
    {
        var p = Table.Player;
        var parts = place.Split('.');
        var index = int.Parse(parts[1], CultureInfo.InvariantCulture);
        if (parts[0] == "bar")
        {
            var bar = p.player_number == 1 ? p.Container_Of_WC_burnt : p.Container_Of_BC_burnt;
            return bar[index] ?? throw new InvalidOperationException($"Bar entry {index} of the side to move is empty.");
        }

        return Table.Board.boardArray[int.Parse(parts[0], CultureInfo.InvariantCulture), index];
    }

    private string CoinWord(SceneObject coin)
    {
        var p = Table.Player;
        var bar = p.player_number == 1 ? p.Container_Of_WC_burnt : p.Container_Of_BC_burnt;
        var entry = Array.IndexOf(bar, coin);
        if (entry >= 0)
        {
            return "cbar." + entry;
        }

        for (var tower = 0; tower < 24; tower++)
        {
            for (var slot = 0; slot < 15; slot++)
            {
                if (Table.Board.boardArray[tower, slot] == coin)
                {
                    return $"c{tower}.{slot}";
                }
            }
        }

        throw new InvalidOperationException($"{coin.Name} is neither on the board nor on the bar.");
    }

    /// <summary>The story word of a touch aimed at <paramref name="coin"/>: the coin, or whatever stands in front of it.</summary>
    private string TouchWord(SceneObject coin)
    {
        var t = Table;
        var world = coin.Position + Vector3.Transform(coin.GetComponent<BoxCollider>()!.Center * coin.LossyScale, coin.Rotation);
        var size = t.Host.Services.Screen.Size;
        if (t.Scene.MainCamera!.WorldToScreenPoint(world, size) is { } point && Picker.TouchRaycast(t.Scene, point, size, Player.BoardTouchLayers, out var hit))
        {
            var marker = Array.IndexOf(t.Board.greenTowers, hit.Object);
            if (marker >= 0)
            {
                return "m" + marker;
            }

            if (hit.Object.Tag is "White_coin" or "Black_coin")
            {
                return CoinWord(hit.Object);
            }
        }

        return CoinWord(coin);
    }

    private int TowerOf(SceneObject coin)
    {
        var word = CoinWord(coin);
        return word.StartsWith("cbar", StringComparison.Ordinal) ? -1 : int.Parse(word[1..word.IndexOf('.')], CultureInfo.InvariantCulture);
    }

    /// <summary>The coins of the side to move that a person can see and touch: on the board or the bar, touch box on.</summary>
    private List<SceneObject> TouchableCoins()
    {
        var p = Table.Player;
        var coins = p.player_number == 1 ? Table.Board.WhiteCoinsContainer : Table.Board.BlackCoinsContainer;
        var tray = p.player_number == 1 ? p.White_beardout_Coin : p.Black_Beardout_coins;
        return coins.Where(c => c.IsTouchable() && !tray.Contains(c) && CoinIsPlaced(c)).ToList();
    }

    private bool CoinIsPlaced(SceneObject coin)
    {
        var p = Table.Player;
        return p.Container_Of_WC_burnt.Contains(coin) || p.Container_Of_BC_burnt.Contains(coin)
            || Enumerable.Range(0, 24 * 15).Any(i => Table.Board.boardArray[i / 15, i % 15] == coin);
    }

    /// <summary>Runs frames until no sequence or delayed call is pending; the rating prompt at the end is put off.</summary>
    private void Settle()
    {
        var t = Table;
        var prompt = t.Scene.FindComponent<ReviewPrompt>()!;
        try
        {
            t.Host.RunUntil(() => t.Scene.Sequences.RunningCount == 0 && !t.Player.IsInvoking() && !t.Board.IsInvoking() || prompt.IsOpen, SettleLimit);
            if (prompt.IsOpen)
            {
                t.Host.Click(t.Scene.Get("ReviewPrompt_NotNow"));
                Settle();
            }
        }
        catch (TimeoutException)
        {
            Fail($"the table did not settle within {SettleLimit} s");
        }
    }

    /// <summary>The table's invariants, and every coin on the board drawn at the slot the grid gives it.</summary>
    private void Check(string after)
    {
        var faults = Table.Faults(whiteInPlay, blackInPlay);
        faults.AddRange(Table.SlotFaults());
        if (faults.Count > 0)
        {
            Fail($"after {after}: {string.Join("; ", faults)}");
        }
    }

    /// <summary>Once the journal is back where it was before a move, the board and the dice are back as they were then.</summary>
    private void CheckUndoneMove()
    {
        var journal = Table.Player.UndoMode.Count;
        while (beforeMoves.Count > 0 && beforeMoves.Peek().Journal > journal)
        {
            beforeMoves.Pop();
        }

        if (beforeMoves.Count > 0 && beforeMoves.Peek().Journal == journal)
        {
            // The coins, not the die uses: a bear-off with a larger die, taken back, gives back both dice.
            var (_, position) = beforeMoves.Pop();
            AssertThat(Position(withUses: false) == position, $"taking the move back left '{Position(withUses: false)}' instead of '{position}'");
        }
    }

    private (int White, int Black) Bars() => (Table.Board.NumberOfBurntCoins("White"), Table.Board.NumberOfBurntCoins("Black"));

    private void Count(string happening, int times = 1)
    {
        if (times > 0)
        {
            Happenings[happening] = Happenings.GetValueOrDefault(happening) + times;
        }
    }

    private void Record(string word)
    {
        turnActions.Add(word);
        story.Append(' ').Append(word);
    }

    private void AssertThat(bool holds, string what)
    {
        if (!holds)
        {
            Fail(what);
        }
    }

    private void Fail(string what)
    {
        var p = Table.Player;
        throw new XunitException(
            $"{title}, turn {TurnNumber} ({(p.player_number == 1 ? "White" : "Black")} {p.Dice_number[0]}-{p.Dice_number[1]}): {what}\n" +
            $"position at the start of the turn: {turnStart}\n" +
            $"actions of the turn: {string.Join(" ", turnActions)}\n" +
            $"position now: {Position()}\n" +
            $"game so far: {story}");
    }
}
