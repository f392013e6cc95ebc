/*
 * Stops games part way and checks that a new host on the same folder can take them up again. The
 * first host plays until the watcher throws, which leaves a save at SavePath; the second host has
 * only that folder to go by, and its main menu offers the game through ContinueButton. The other
 * tests cover a save prepared by hand, saves that cannot be read, and a game left on purpose.
 * Player, GameRecorder and the like are reached through static fields, so they must be read again
 * after a new table is set up.
 */
using Backgammon.Engine;
using Backgammon.Tests.RobotTests;

namespace Backgammon.Tests.RecordTests;

/// <summary>A game killed at any moment goes on at the next start from its last settled moment, and plays on to a sound record.</summary>
public sealed class ResumeTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string SavePath => Path.Combine(folder.Path, SavedGame.FileName);

    /// <summary>
    /// Hosts made here share one folder, which is how the second finds the save of the first.
    /// </summary>
    private HeadlessHost Host(int seed) => TestHost.Create(options: new HostOptions { Seed = seed, PlayerFolder = folder.Path });

    /// <summary>The moment a game is killed at: the watcher's moment and what the table shows then.</summary>
    public static TheoryData<string, int> Kills => new()
    {
        { "during White's move", 1 },
        { "White's turn played out", 2 },
        { "waiting for White to take the robot's dice away", 3 },
        { "after the cube was taken", 7 },
    };

    /// <summary>
    /// True at the first moment that fits the kill. The moment alone is not enough for most kills,
    /// so the player's state is looked at too.
    /// </summary>
    private static bool KillsHere(string kill, AutoplayGame game, string moment, int turns)
    {
        var player = game.Player;
        // From the sixth turn on there is a record worth resuming. A played out turn also waits
        // until fifteen checkers of each side are counted, and the last arm serves the cube kill,
        // where a value above 1 means a double was taken.
        return turns >= 6 && kill switch
        {
            "during White's move" => moment == "change" && player.player_number == 1 && !player.DiceSpent,
            "White's turn played out" => moment == "change" && player.player_number == 1 && player.DiceSpent
                && game.Count.Checkers(white: true) == 15 && game.Count.Checkers(white: false) == 15,
            "waiting for White to take the robot's dice away" => moment == "rest",
            _ => moment == "turn" && player.num_double > 1,
        };
    }

    [Theory]
    [MemberData(nameof(Kills))]
    public void A_killed_game_goes_on_from_its_last_settled_moment_and_plays_to_a_sound_record(string kill, int seed)
    {
        var first = Host(seed);
        // The cube is switched on just for the kill that needs it.
        first.Services.Prefs.SetInt("dblcube", kill == "after the cube was taken" ? 1 : 0);
        AutoplayTable.StartFromMainMenu(first);
        var turns = 0;
        var killed = AutoplayGame.Play(first, 1, (game, moment) =>
        {
            turns += moment == "turn" ? 1 : 0;
            if (KillsHere(kill, game, moment, turns))
            {
                // Throwing from the watcher is what cuts the game off; Play catches it and reports
                // it as its Failure.
                throw new InvalidOperationException("killed");
            }
        }, Players.Of("strong", "strong"));
        // A game that ended before the wanted moment came has no such failure, and the test stops
        // here.
        Assert.True(killed.Failure?.Contains("killed") == true, killed.ToString());
        first.RunFrames(1);
        var save = SavedGame.Parse(File.ReadAllText(SavePath));

        // The next start offers the game; going on with it sets the table up as it was kept.
        var second = Host(seed + 100);
        second.Load(GameScenes.MainMenu);
        second.RunFrames(1);
        var menu = second.Scene!;
        Assert.True(menu.Get("ContinueButton").ActiveSelf);
        second.Click(menu.Get("ContinueButton"));
        // PlayerClass may still hold the player of an earlier table, so its scene is compared with
        // the new one before its turn is trusted.
        second.RunUntil(() => second.Scene != menu && Player.PlayerClass is { TurnName: not "none" } table && table.Scene == second.Scene, 30);

        // The robot may start its turn in the frame the table is set up; the record below shows where it started from.
        var player = Player.PlayerClass!;
        // The board is left out when Black is to move and the turn was not over, as the robot may
        // have moved already.
        if (save.WhiteToMove || save.Moment == SavedGame.Over)
        {
            Assert.Equal(PositionSetup.CountOf(save.Description), TableCount.Read(Board.BoardClass!, player));
        }

        Assert.Equal(save.WhiteToMove ? 1 : 2, player.player_number);
        Assert.Equal((save.Die1, save.Die2), (player.Dice_number[0], player.Dice_number[1]));
        Assert.Equal(save.Cube, player.num_double);
        Assert.Equal(save.ReadRecord().Turns.Select(MatWriter.Entry), GameRecorder.RecorderClass!.Turns.Select(MatWriter.Entry));
        // A turn killed half way is kept as Rolled, to be played from its dice; one with its dice
        // used up is kept as Over.
        Assert.Equal(kill == "waiting for White to take the robot's dice away" || kill == "White's turn played out" ? SavedGame.Over : SavedGame.Rolled, save.Moment);

        var finished = AutoplayGame.Play(second, 1, sides: Players.Of("strong", "strong"));
        Assert.True(finished.Failure == null, finished.ToString());
        second.RunFrames(2);
        var recorder = GameRecorder.RecorderClass!;
        Assert.True(recorder.Irregular.Count == 0, string.Join(" | ", recorder.Irregular.Select(i => $"{i}: {(recorder.Turns[i].ByFirst ? "W" : "B")} {MatWriter.Entry(recorder.Turns[i])} after {MatWriter.Entry(recorder.Turns[i - 1])}")) + $" resumed at {save.ReadRecord().Turns.Count}");
        Assert.NotNull(recorder.Result);
        // Nothing is compared here: the replay has to get through the written and reread match
        // without throwing.
        MatchReplay.Positions(MatReader.Read(MatWriter.Write(recorder.MatchSoFar)));
        // A finished game leaves nothing to go on with.
        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void A_kept_turn_over_with_dice_that_could_not_be_played_goes_on_to_the_robot_s_turn()
    {
        // White on the bar with 6-2 against a closed entry: the dance was over, the dice to be taken away.
        const string checkers = "W0x2 B1x3 B2x2 B3x3 W4x2 B5x6 B6 W11x4 W18x5 W21 Wbar1";
        var host = Host(3);
        host.Load(GameScenes.MainMenu);
        host.RunFrames(1);
        // The save is handed over directly and the play table loaded, without the menu's button.
        // Its record has no turns and TurnStart equals Checkers, so the dance can reach the record
        // only through the resumed turn.
        GameResume.Prepare(host.Services, new SavedGame
        {
            Mode = 1, MatchLength = 7, Moment = SavedGame.Over, WhiteToMove = true, Die1 = 6, Die2 = 2, Checkers = checkers, TurnStart = checkers,
            Record = MatchText.Of(new MatchRecord(7, MatchHistory.White, MatchHistory.Black, [new GameRecord(0, 0, true, [], null)]), [[]]),
        });
        host.Load(GameScenes.PlayTable);
        var player = Player.PlayerClass!;
        host.RunUntil(() => player.removeDice || player.player_number == 2, 5);

        // The dance is found again: the dice ask to be taken away, or the turn passes by itself; either way the robot
        // plays next and the dance is on record.
        if (player.removeDice)
        {
            DiceRoll.DiceRollClass!.TakeDiceAway();
        }

        host.RunUntil(() => player.player_number == 2, 5);
        host.RunFrames(1);
        // Dice with nothing after the colon are a roll without a move.
        Assert.Equal("62:", MatWriter.Entry(GameRecorder.RecorderClass!.Turns[^1]));
    }

    /// <summary>
    /// The rows go from text that is not JSON, through another version number, to fields that do
    /// not hold: checkers added to the full start position, a cube at 3 where doubling from 1 gives
    /// 2 and 4, and a record that is no match.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"version\": 9}")]
    [InlineData("{\"version\": 1, \"mode\": 1, \"die1\": 3, \"die2\": 1, \"cube\": 1, \"matchLength\": 7, \"checkers\": \"start W0\", \"turnStart\": \"start\", \"record\": \" 7 point match\\n\\n Game 1\\n White : 0   Black : 0\\n\"}")]
    [InlineData("{\"version\": 1, \"mode\": 1, \"die1\": 3, \"die2\": 1, \"cube\": 3, \"matchLength\": 7, \"checkers\": \"start\", \"turnStart\": \"start\", \"record\": \"\"}")]
    [InlineData("{\"version\": 1, \"mode\": 1, \"die1\": 3, \"die2\": 1, \"cube\": 1, \"matchLength\": 7, \"checkers\": \"start\", \"turnStart\": \"start\", \"record\": \"garbage\"}")]
    public void A_damaged_save_is_set_aside_with_a_message_and_the_menu_works(string text)
    {
        Directory.CreateDirectory(folder.Path);
        File.WriteAllText(SavePath, text);
        var host = Host(1);
        host.Load(GameScenes.MainMenu);
        host.RunFrames(1);
        var menu = host.Scene!;

        Assert.False(menu.Get("ContinueButton").ActiveSelf);
        Assert.Contains("could not be read", menu.Get("ContinueNote").GetComponent<Text>()!.Content);
        Assert.False(File.Exists(SavePath));
        // The text is kept unchanged under the new name, and the old name is free for the next
        // save.
        Assert.Equal(text, File.ReadAllText(SavePath + ".damaged"));

        host.Click(menu.Get("SinglePlayerButton"));
        host.RunUntil(() => host.Scene?.Name == GameScenes.PlayTable, 30);
        // No turn has begun, so this is a new table and not a resumed game.
        Assert.Equal("none", Player.PlayerClass!.TurnName);
    }

    [Fact]
    public void A_game_left_for_the_main_menu_is_not_offered_again()
    {
        var host = Host(2);
        AutoplayTable.StartFromMainMenu(host);
        var result = AutoplayGame.Play(host, 1, (_, moment) =>
        {
            if (moment == "rest")
            {
                throw new InvalidOperationException("stop");
            }
        }, Players.Of("strong", "strong"));
        Assert.Contains("stop", result.Failure);
        host.RunFrames(1);
        // Without this check the missing file at the end would prove nothing.
        Assert.True(File.Exists(SavePath));

        // Leaving through the menu gives the game up and removes its save, unlike a kill, which
        // keeps it.
        DataManager.DataManagerClass!.MainMenu();
        host.RunUntil(() => host.Scene?.Name == GameScenes.MainMenu, 30);
        host.RunFrames(1);
        Assert.False(File.Exists(SavePath));
        Assert.False(host.Scene!.Get("ContinueButton").ActiveSelf);
    }
}
