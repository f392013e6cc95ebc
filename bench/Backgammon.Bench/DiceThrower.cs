using System.Diagnostics;
using System.Numerics;
using Backgammon.Platform;

namespace Backgammon.Bench;

/// <summary>What one throw of the game table came to.</summary>
internal sealed record ThrowOutcome(
    int Side,
    bool Opening,
    bool Ended,
    double ReadSeconds,
    int Rethrows,
    int[] Read,
    int[] Shown,
    (int Value, bool Flat)[] Lying,
    (int Value, bool Flat)[] Settled,
    Vector3[] RestPlace,
    double[] Turns,
    int[] Bounces,
    float[] Peak,
    int WallStops,
    TimeSpan Cpu,
    TimeSpan Wall)
{
    /// <summary>The side whose half die <paramref name="die"/> (0 or 1) is thrown into: in the opening roll each side throws one.</summary>
    public int SideOf(int die) => Opening ? die + 1 : Side;
}

/// <summary>
/// The real game table in a headless host, thrown through the game's own code and read by its own readers:
/// either the opening throw of a new game (the roll button) or, after the opening roll, turn after turn through
/// the turn reset. The turns themselves are not played.
/// </summary>
internal sealed class DiceThrower
{
    /// <summary>Real seconds after which a throw that is still not read counts as never ending.</summary>
    private const double ThrowLimit = 60;

    /// <summary>Real seconds the woken dice get to come to rest, and the table to finish what the throw started.</summary>
    private const double SettleLimit = 15;

    /// <summary>A die's centre below this has come down on the field; above the hop height it is in the air again.</summary>
    private const float LandedHeight = 0.75f, HopHeight = 0.95f;

    private readonly HeadlessHost host;
    private readonly Scene scene;
    private readonly DiceRoll roll;
    private readonly Player player;
    private readonly Dice_Tracker reader1;
    private readonly Dice_Tracker1 reader2;
    private readonly RigidBody[] dice;
    private readonly bool opening;

    /// <summary>
    /// Opens a new table. For the opening throw the opening roll stays in progress; otherwise it counts as over
    /// and its presentation is switched off, so that no turn starts after a throw.
    /// </summary>
    public DiceThrower(int seed, bool opening)
    {
        host = BenchHost.WithGameScenes(new HostOptions { Seed = seed });
        host.Services.Prefs.SetInt("sound", 0);
        scene = host.Load(GameScenes.PlayTable);
        host.RunFrames(1);
        this.opening = opening;
        show_time_of_dice.ShowTimeOfDice!.Enabled = opening;
        roll = DiceRoll.DiceRollClass!;
        player = Player.PlayerClass!;
        reader1 = Dice_Tracker.DiceTrackerClass!;
        reader2 = Dice_Tracker1.DiceTracker1Class!;
        dice = [roll.dice1_rb!, roll.dice2_rb!];
    }

    /// <summary>
    /// Throws (the roll button for the opening throw, else the turn reset for the next side) and runs until both
    /// dice are read or the limit passes; then, when asked, wakes the dice and lets them settle.
    /// </summary>
    public ThrowOutcome Throw(bool settle)
    {
        var logLines = host.LogLines.Count;
        var start = host.Clock.RealTime;
        var turns = new double[2];
        var bounces = new int[2];
        var peak = new float[2];
        var grounded = new bool[2];
        var cpu = Environment.CpuUsage.TotalTime;
        var wall = Stopwatch.StartNew();
        if (opening)
        {
            roll.Roll_Dice_btn();
        }
        else
        {
            roll.ResetAllData();
        }

        var ended = true;
        while (!reader2.DontTrackDiceNumber)
        {
            if (host.Clock.RealTime - start > ThrowLimit)
            {
                ended = false;
                break;
            }

            host.RunFrames(1);
            for (var i = 0; i < 2; i++)
            {
                Watch(dice[i], ref turns[i], ref bounces[i], ref peak[i], ref grounded[i]);
            }
        }

        cpu = Environment.CpuUsage.TotalTime - cpu;
        wall.Stop();
        var readSeconds = host.Clock.RealTime - start;
        int[] read = [player.Dice_number[0], player.Dice_number[1]];
        int[] shown = [reader1.diceNumber1, reader2.diceNumber2];
        var wallStops = WallPieces().Count(p => !p.Enabled);
        var lying = Faces();
        var rethrows = host.LogLines.Skip(logLines).Count(l => l.Line.Contains("thrown again", StringComparison.Ordinal));
        var settled = settle ? Settle() : lying;
        var rest = dice.Select(d => d.Owner.Position).ToArray();
        WaitForQuiet();
        return new ThrowOutcome(player.player_number, opening, ended, readSeconds, rethrows, read, shown, lying, settled, rest, turns,
            bounces, peak, wallStops, cpu, wall.Elapsed);
    }

    /// <summary>Adds up a die's turning, counts its bounces once it has come down and keeps its highest point since.</summary>
    private void Watch(RigidBody die, ref double turns, ref int bounces, ref float peak, ref bool grounded)
    {
        turns += die.AngularVelocity.Length() * host.Clock.DeltaTime / (2 * Math.PI);
        var height = die.Owner.Position.Y;
        if (height < LandedHeight)
        {
            grounded = true;
        }
        else if (grounded && height > HopHeight)
        {
            bounces++;
            grounded = false;
        }

        if (grounded || bounces > 0)
        {
            peak = MathF.Max(peak, height);
        }
    }

    private (int Value, bool Flat)[] Faces() => dice.Select(d => FaceOnTop.Of(d.Owner.Rotation)).ToArray();

    /// <summary>The wall pieces that give way once a die has run into them.</summary>
    private IEnumerable<BoxCollider> WallPieces() =>
        new[] { roll.wall_d1!, roll.wall_d2! }.SelectMany(g => g.Children).Select(c => c.GetComponent<BoxCollider>()!);

    /// <summary>Wakes the dice the readers put to sleep and lets them come fully to rest: the faces they would have shown.</summary>
    private (int Value, bool Flat)[] Settle()
    {
        foreach (var die in dice)
        {
            die.WakeUp();
        }

        host.RunFrames(2);
        var end = host.Clock.RealTime + SettleLimit;
        while (host.Clock.RealTime < end && !dice.All(d => d.IsSleeping))
        {
            host.RunFrames(1);
        }

        return Faces();
    }

    /// <summary>
    /// Lets the table run until nothing the throw started is pending (the icons, the stops after the last landings), as
    /// the turn played between two throws does, so that the next throw starts as it does in a game.
    /// </summary>
    private void WaitForQuiet()
    {
        var end = host.Clock.RealTime + SettleLimit;
        while (host.Clock.RealTime < end && scene.Sequences.RunningCount > 0)
        {
            host.RunFrames(1);
        }
    }
}
