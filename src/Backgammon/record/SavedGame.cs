using System.Text.Json;
using System.Text.Json.Serialization;
using Backgammon.Engine;

namespace Backgammon;

/// <summary>
/// The game in progress at its last settled moment, as the player's folder keeps it: the match and its settings, the
/// checkers, the side whose turn it is and its dice, either just read ("rolled": no checker of the turn has moved) or
/// played out ("over": the turn waits to be handed over), the cube, the game's counters and its record so far.
/// </summary>
public sealed record SavedGame
{
    /// <summary>The file of the game in progress.</summary>
    public const string FileName = "game.json";

    public const string Rolled = "rolled";
    public const string Over = "over";

    private const int CurrentVersion = 1;

    public int Version { get; init; } = CurrentVersion;

    /// <summary>The settings the game is played with: mode, robot level, match length, Crawford rule, cube in play.</summary>
    public int Mode { get; init; }
    public int RobotLevel { get; init; }
    public int MatchLength { get; init; }
    public int Crawford { get; init; }
    public int CubeInPlay { get; init; }

    /// <summary>The match totals before this game, and whether its Crawford game has been played.</summary>
    public int WhiteScore { get; init; }
    public int BlackScore { get; init; }
    public int CrawfordPlayed { get; init; }

    public string Moment { get; init; } = Rolled;
    public bool WhiteToMove { get; init; }
    public int Die1 { get; init; }
    public int Die2 { get; init; }

    /// <summary>The die uses already spent (only for a turn that is over).</summary>
    public int[] Spent { get; init; } = [];

    /// <summary>The checkers, in the words of a set-up position ("W0x2 B5x5 Wbar1 Boff3").</summary>
    public string Checkers { get; init; } = "";

    /// <summary>The checkers as the turn started, from which its play is recorded.</summary>
    public string TurnStart { get; init; } = "";

    /// <summary>Whether the turn's play is in <see cref="Record"/> already (the robot's, once its checkers are down).</summary>
    public bool PlayRecorded { get; init; }

    public int Cube { get; init; } = 1;

    /// <summary>The table's marks of who doubled last: that side may not double again until the other has.</summary>
    public int WhiteDoubledLast { get; init; }
    public int BlackDoubledLast { get; init; }

    /// <summary>Whether a double of White's, and one of Black's, has been taken this game.</summary>
    public bool WhiteDoubleTaken { get; init; }
    public bool BlackDoubleTaken { get; init; }

    /// <summary>The game's running counts of doubles taken and throws, as the score table adds them up.</summary>
    public int WhiteDoubles { get; init; }
    public int BlackDoubles { get; init; }
    public int WhiteThrows { get; init; }
    public int BlackThrows { get; init; }

    /// <summary>The game's record so far, as the text of a one-game match file.</summary>
    public string Record { get; init; } = "";

    /// <summary>The words that set the table up as it was: the checkers, the side to move, its dice and spent uses.</summary>
    public string Description =>
        $"{Checkers} {(WhiteToMove ? "white" : "black")} {Die1}-{Die2}{(Spent.Length > 0 ? " spent=" + string.Join(',', Spent) : "")}".Trim();

    public string ToJson() => JsonSerializer.Serialize(this, SavedGameJson.Default.SavedGame);

    /// <summary>The save in <paramref name="json"/>; a FormatException says why it cannot be played on.</summary>
    public static SavedGame Parse(string json)
    {
        SavedGame? game;
        try
        {
            game = JsonSerializer.Deserialize(json, SavedGameJson.Default.SavedGame);
        }
        catch (JsonException e)
        {
            throw new FormatException($"it is not a saved game ({e.Message})");
        }

        if (game == null)
        {
            throw new FormatException("it is empty");
        }

        game.Check();
        return game;
    }

    /// <summary>The game's record, read back from its text.</summary>
    public GameRecord ReadRecord() => MatReader.Read(Record).Games is [var game] ? game : throw new FormatException("its record does not hold one game");

    private void Check()
    {
        if (Version != CurrentVersion)
        {
            throw new FormatException($"it was saved in form {Version}, and this game reads form {CurrentVersion}");
        }

        if (Mode is not (1 or 2) || Moment is not (Rolled or Over) || Die1 is < 1 or > 6 || Die2 is < 1 or > 6
            || Cube is < 1 or > 64 || (Cube & (Cube - 1)) != 0 || MatchLength < 1 || Spent.Any(use => use is < 0 or > 3))
        {
            throw new FormatException("its settings, dice or cube are out of range");
        }

        foreach (var checkers in new[] { Description, TurnStart })
        {
            if (PositionSetup.Problem(checkers) is { } problem)
            {
                throw new FormatException(problem);
            }

            var count = PositionSetup.CountOf(checkers);
            if (count.Checkers(white: true) != 15 || count.Checkers(white: false) != 15)
            {
                throw new FormatException($"'{checkers}' does not hold fifteen checkers a side");
            }
        }

        ReadRecord();
    }
}

[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(SavedGame))]
internal sealed partial class SavedGameJson : JsonSerializerContext
{
}
