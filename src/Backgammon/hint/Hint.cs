using System.Globalization;
using Backgammon.Engine;

namespace Backgammon;

/// <summary>
/// The hint of the table: while a person is to move with the dice read and no checker moved yet, the Hint button (or
/// H) shows the evaluator's best play of the roll as arrows on the board and a line with its winning chance. The marks
/// go when a checker moves, the turn ends or Hint is pressed again; at any other moment the button is dimmed and a
/// press does nothing.
/// </summary>
public sealed class Hint : Component
{
    /// <summary>How faint the button is while there is nothing to hint at.</summary>
    private const float IdleButtonAlpha = 0.4f;

    /// <summary>The single instance of the running scene.</summary>
    public static Hint? HintClass;

    /// <summary>The Hint button and the group that dims it.</summary>
    public Button? hintButton;
    public FadingGroup? buttonFade;

    /// <summary>The plate with the hint's line, and the line.</summary>
    public SceneObject? linePlate;
    public Text? line;

    /// <summary>One arrow per checker a play can move.</summary>
    public HintArrow[] arrows = [];

    /// <summary>Where the evaluator's weights are read from.</summary>
    public string weightsPath = EvaluatorWeights.DefaultPath;

    /// <summary>The play shown now; null when no hint is shown, or the roll has no play.</summary>
    public Play? ShownPlay { get; private set; }

    /// <summary>Whether a hint (or why there is none) is on the table.</summary>
    public bool Showing => linePlate is { ActiveSelf: true };

    /// <summary>The turn the hint shown was worked out for.</summary>
    private string? shownTurn;

    private NetworkPlayer? evaluator;

    /// <summary>Whether the weights were looked for: a file that could not be read is not looked for at every press.</summary>
    private bool evaluatorSought;

    /// <inheritdoc/>
    protected override void Awake() => HintClass = this;

    /// <inheritdoc/>
    protected override void Update()
    {
        var offered = Offered();
        if (buttonFade != null)
        {
            buttonFade.Alpha = offered ? 1f : IdleButtonAlpha;
        }

        if (Showing && (!offered || shownTurn != Player.PlayerClass?.TurnName))
        {
            Clear();
        }
    }

    /// <summary>The Hint button: shows the best play, or takes a hint shown away.</summary>
    public void ShowHint()
    {
        if (Showing)
        {
            Clear();
            return;
        }

        if (!Offered())
        {
            return;
        }

        var player = Player.PlayerClass!;
        shownTurn = player.TurnName;
        if (!evaluatorSought)
        {
            evaluatorSought = true;
            evaluator = Evaluator();
        }

        if (evaluator == null)
        {
            Say($"Hint needs the trained evaluator: {Path.GetFileName(weightsPath)} could not be read.");
            return;
        }

        var white = player.player_number == 1;
        var position = TablePosition.For(TableCount.Read(Board.BoardClass!, player), white);
        int die1 = player.Dice_number[0], die2 = player.Dice_number[1];
        var side = white ? "White" : "Black";
        var best = evaluator.Choose(position, die1, die2);
        if (best == null)
        {
            Say($"No move for {side} with {die1}-{die2}.");
            return;
        }

        Span<float> chances = stackalloc float[Network.OutputCount];
        evaluator.Chances(best, chances);
        var percent = Math.Round(100 * chances[Network.Win]).ToString(CultureInfo.InvariantCulture);
        Say($"Best for {side}: {PlayNotation.Of(best)} \u2014 {percent}% to win");
        ShownPlay = best;
        HintMarks.Show(arrows, PlayNotation.Legs(best.Moves), player, white);
    }

    /// <summary>
    /// Whether a hint means something now: a game is on, the side to move is a person (against the robot only White),
    /// its dice are read and none of them is used yet.
    /// </summary>
    private bool Offered()
    {
        var player = Player.PlayerClass;
        if (player == null || Board.BoardClass == null || player.TurnName == "none" || player.W_win == 15 || player.B_win == 15)
        {
            return false;
        }

        return player.PersonToMove && player.DiceRead && Array.IndexOf(player.DiceCheck, true) < 0;
    }

    /// <summary>The Strong robot's evaluator: the network's best play of the roll, at once. The log says why it is missing.</summary>
    private NetworkPlayer? Evaluator()
    {
        var network = EvaluatorWeights.Load(weightsPath, out var problem);
        if (network == null)
        {
            App.Log(problem ?? weightsPath);
            return null;
        }

        return new NetworkPlayer(network, depth: 0);
    }

    private void Say(string text)
    {
        if (line != null)
        {
            line.Content = text;
        }

        linePlate?.SetActive(true);
    }

    private void Clear()
    {
        ShownPlay = null;
        linePlate?.SetActive(false);
        foreach (var arrow in arrows)
        {
            arrow.Owner.SetActive(false);
        }
    }
}
