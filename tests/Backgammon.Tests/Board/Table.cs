using Backgammon.Platform;
using Backgammon.Tests.Scenes;

namespace Backgammon.Tests.BoardTests;

/// <summary>The real game table in a headless host, with the settings of a fresh installation and a position helper.</summary>
internal sealed class Table
{
    /// <summary>The settings a fresh installation has once the main menu has run.</summary>
    private static readonly (string Key, int Value)[] FirstRunSettings =
    [
        ("music", 1), ("sound", 1), ("legalmoves", 1), ("legaltowers", 1), ("automove", 1), ("dblcube", 0), ("undobtn", 1),
        ("fastanim", 0), ("crawford", 1), ("playto", 7), ("skins", 1), ("playerchecker", 1), ("table", 1), ("MoveMode", 1),
    ];

    private Table(HeadlessHost host)
    {
        Host = host;
        Scene = host.Scene();
        Board = Backgammon.Board.BoardClass!;
        Player = Backgammon.Player.PlayerClass!;
    }

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    public Backgammon.Board Board { get; }

    public Player Player { get; }

    public DiceRoll DiceRoll => DiceRoll.DiceRollClass!;

    public DataManager Menus => DataManager.DataManagerClass!;

    /// <summary>
    /// Opens the table after storing the settings (fresh-installation values, then <paramref name="settings"/> such as
    /// "legaltowers=0 mode=2"), runs its first frame and sets up <paramref name="position"/> when given.
    /// </summary>
    public static Table Open(string? position = null, string settings = "")
    {
        var host = new HeadlessHost();
        foreach (var (key, value) in FirstRunSettings)
        {
            host.Services.Prefs.SetInt(key, value);
        }

        foreach (var pair in settings.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split('=');
            host.Services.Prefs.SetInt(parts[0], int.Parse(parts[1]));
        }

        GameScenes.Register(host.Services.Scenes);
        host.Load(GameScenes.PlayTable);
        host.RunFrames(1);
        var table = new Table(host);
        if (position != null)
        {
            table.Set(position);
        }

        return table;
    }

    /// <summary>Sets up a position described as <see cref="PositionSetup"/> reads it.</summary>
    public void Set(string position) => PositionSetup.Apply(Scene, position);

    /// <summary>The coins on tower <paramref name="tower"/> from slot 0 upward, by name.</summary>
    public string[] Tower(int tower)
    {
        var names = new List<string>();
        for (var slot = 0; slot < 15 && Board.boardArray[tower, slot] != Board.blank; slot++)
        {
            names.Add(Board.boardArray[tower, slot].Name);
        }

        return names.ToArray();
    }

    /// <summary>The towers whose destination markers are shown, with 24 and 25 for White's and Black's bear-off.</summary>
    public int[] ShownMarkers() => Enumerable.Range(0, 26).Where(i => Board.greenTowers[i].ActiveSelf).ToArray();
}
