using Backgammon.Desktop;

namespace Backgammon.Tests.Desktop;

public class CommandLineTests
{
    /// <summary>
    /// Returns null options when the command line never called the start callback, which is how the
    /// tests tell a refusal or a help request from a start. What goes to the normal output is
    /// collected but not returned, so a message sent there instead of to the errors would fail the
    /// refusal tests.
    /// </summary>
    private static (int Code, DesktopOptions? Options, string Errors) Run(params string[] args)
    {
        DesktopOptions? seen = null;
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = DesktopCommandLine.Run(args, o =>
        {
            // Runs only if the arguments were accepted; the 0 returned here stands for a game that
            // ended well and becomes the exit code the tests expect.
            seen = o;
            return 0;
        }, output, errors);
        return (code, seen, errors.ToString());
    }

    [Fact]
    public void Without_options_the_game_opens_the_main_menu_with_the_usual_settings_file()
    {
        // Options that were not given stay null rather than taking a number, so a seed of 0 can
        // still be told from no seed. The two paths are the exception: they are filled in with the
        // usual places.
        var (code, options, _) = Run();

        Assert.Equal(0, code);
        Assert.NotNull(options);
        Assert.Equal(PreferencesStore.DefaultPath("backgammon"), options.PreferencesPath);
        Assert.Null(options.Seed);
        Assert.Null(options.Size);
        Assert.Null(options.Frames);
        Assert.Null(options.ScreenshotPath);
        Assert.Null(options.Scene);
        Assert.False(options.FullScreen);
        Assert.False(options.Verbose);
        Assert.Equal(LogFile.DefaultPath("backgammon"), options.LogPath);
    }

    [Fact]
    public void Every_option_reaches_the_game()
    {
        // The values are picked to catch careless reading: the seed is negative and must not be
        // taken for another option, and the size is written with a capital X. The given --frames
        // 30 must also win over the usual screenshot count.
        var (code, options, _) = Run(
            "--seed", "-42", "--prefs", "/tmp/p.json", "--size", "800X600", "--fullscreen",
            "--screenshot", "/tmp/shot.png", "--frames", "30", "--scene", "PlayTable", "--timings", "/tmp/timings.txt", "--verbose");

        Assert.Equal(0, code);
        Assert.Equal(new DesktopOptions
        {
            Seed = -42,
            PreferencesPath = "/tmp/p.json",
            Size = new WindowSize(800, 600),
            FullScreen = true,
            ScreenshotPath = "/tmp/shot.png",
            Frames = 30,
            Scene = "PlayTable",
            TimingsPath = "/tmp/timings.txt",
            Verbose = true,
        }, options);
    }

    [Fact]
    public void A_position_opens_the_table_on_it()
    {
        // The text is passed on unchanged in Position, and the scene becomes the table although no
        // --scene was given.
        var (code, options, _) = Run("--position", "W18x15 B0x15 6-5 select=18");

        Assert.Equal(0, code);
        Assert.Equal("W18x15 B0x15 6-5 select=18", options!.Position);
        Assert.Equal(GameScenes.PlayTable, options.Scene);
    }

    [Fact]
    public void A_position_the_game_cannot_read_is_refused_with_the_word_it_stopped_at()
    {
        // The first word, W18x5, can be read and W30 cannot, so the message has to quote the
        // second word and not the whole position.
        var (code, options, errors) = Run("--position", "W18x5 W30");

        Assert.Equal(DesktopCommandLine.UsageError, code);
        Assert.Null(options);
        Assert.Contains("'W30'", errors);
    }

    [Fact]
    public void Autoplay_asks_for_its_number_of_games()
    {
        // Without --white and --black the autoplay pairs policy as White with classic as Black,
        // and without --record no folder is set.
        var (code, options, _) = Run("--headless", "--autoplay", "25", "--seed", "7");

        Assert.Equal(0, code);
        Assert.Equal(25, options!.Autoplay);
        Assert.Equal(7, options.Seed);
        Assert.Equal(("policy", "classic"), (options.White, options.Black));
        Assert.Null(options.RecordFolder);
    }

    [Fact]
    public void Autoplay_can_keep_its_games_in_a_folder()
    {
        var (code, options, _) = Run("--headless", "--autoplay", "2", "--record", "games");

        Assert.Equal(0, code);
        Assert.Equal("games", options!.RecordFolder);
    }

    [Theory]
    [InlineData("greedy", "expert")]
    [InlineData("strong", "greedy")]
    public void Autoplay_takes_a_player_for_each_side(string white, string black)
    {
        // The two names differ in each case, so sides that were swapped on the way would be
        // noticed.
        var (code, options, _) = Run("--headless", "--autoplay", "2", "--white", white, "--black", black);

        Assert.Equal(0, code);
        Assert.Equal((white, black), (options!.White, options.Black));
    }

    /// <summary>
    /// The flag comes first because the arguments are a params array and must be last. The third
    /// case shows that --frames may go with a replay, while --seed, --prefs, --size and --position
    /// are refused further down.
    /// </summary>
    [Theory]
    [InlineData(true, "--headless", "--replay", "crash.json")]
    [InlineData(false, "--replay", "crash.json")]
    [InlineData(false, "--replay", "crash.json", "--frames", "30")]
    public void A_replay_takes_its_report_and_runs_with_or_without_a_window(bool headless, params string[] args)
    {
        var (code, options, _) = Run(args);

        Assert.Equal(0, code);
        Assert.Equal("crash.json", options!.Replay);
        Assert.Equal(headless, options.Headless);
        Assert.Null(options.Autoplay);
    }

    [Fact]
    public void A_screenshot_without_a_frame_count_is_taken_after_the_usual_number_of_frames()
    {
        // A frame count is filled in here although none was given; without --screenshot it stays
        // null.
        var (_, options, _) = Run("--screenshot", "shot.png");

        Assert.Equal(DesktopCommandLine.DefaultScreenshotFrames, options!.Frames);
    }

    /// <summary>
    /// Each row gives a piece of the expected message and then the arguments. Rows that look alike
    /// take different paths: 1280*720 cannot be read as a size at all, while 100x100 can be read
    /// but is out of range. An option may also be refused for its company, such as --headless
    /// alone, --autoplay alone, or --autoplay together with --replay.
    /// </summary>
    [Theory]
    [InlineData("is not a window size", "--size", "1280*720")]
    [InlineData("is not a window size", "--size", "x720")]
    [InlineData("cannot be opened", "--size", "100x100")]
    [InlineData("cannot be opened", "--size", "20000x720")]
    [InlineData("Required argument missing", "--size")]
    [InlineData("needs a whole number, not 'soon'", "--seed", "soon")]
    [InlineData("needs a whole number, not '2.5'", "--frames", "2.5")]
    [InlineData("at least 1, not 0", "--frames", "0")]
    [InlineData("needs the path of a file", "--screenshot", " ")]
    [InlineData("needs the path of a file", "--prefs", "")]
    [InlineData("Unrecognized command or argument", "--colour", "red")]
    [InlineData("go together", "--headless")]
    [InlineData("go together", "--autoplay", "3")]
    [InlineData("at least 1, not 0", "--headless", "--autoplay", "0")]
    [InlineData("cannot go together", "--headless", "--autoplay", "2", "--replay", "crash.json")]
    [InlineData("does not go with --seed", "--replay", "crash.json", "--seed", "3")]
    [InlineData("does not go with --prefs", "--replay", "crash.json", "--prefs", "p.json")]
    [InlineData("does not go with --size", "--replay", "crash.json", "--size", "800x600")]
    [InlineData("does not go with --position", "--headless", "--replay", "crash.json", "--position", "W18x15 B0x15")]
    [InlineData("needs the path of a file", "--replay", " ")]
    [InlineData("needs the path of a file", "--timings", "")]
    [InlineData("does not go with --headless", "--headless", "--autoplay", "2", "--timings", "timings.txt")]
    [InlineData("'classic' cannot play White", "--headless", "--autoplay", "2", "--white", "classic")]
    [InlineData("'policy' cannot play Black", "--headless", "--autoplay", "2", "--black", "policy")]
    [InlineData("There is no player 'champion'; the players are policy", "--headless", "--autoplay", "2", "--black", "champion")]
    [InlineData("--white NAME chooses a player of the autoplay, so it goes with --autoplay N", "--white", "strong")]
    [InlineData("--record DIR keeps the games of the autoplay, so it goes with --autoplay N", "--record", "games")]
    [InlineData("--record needs the path of a folder", "--headless", "--autoplay", "2", "--record", " ")]
    public void A_command_line_the_game_cannot_use_is_explained_and_nothing_starts(string message, params string[] args)
    {
        var (code, options, errors) = Run(args);

        // All four checks matter together: the exit code tells a script, null options prove that
        // nothing started, and the message has to give both the reason and the way to the help.
        Assert.Equal(DesktopCommandLine.UsageError, code);
        Assert.Null(options);
        Assert.Contains(message, errors);
        Assert.Contains("--help", errors);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("--version")]
    public void Help_and_version_answer_without_starting_the_game(string option)
    {
        var (code, options, _) = Run(option);

        // Success with null options marks these two: the question was answered, yet the start
        // callback was not called.
        Assert.Equal(0, code);
        Assert.Null(options);
    }
}
