/*
 * Turns the argument array into a DesktopOptions and passes it to the play delegate, whose result
 * becomes the exit code. Create declares the options with their parsers, defaults and checks; Run
 * parses against them and then invokes the action. A single value is checked by its option's own
 * parser or validator, while combinations are checked by one validator on the root command. Any
 * error ends the run with UsageError before play is called, so play sees only values that passed.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Backgammon.Platform;

namespace Backgammon.Desktop;

/// <summary>The game's command line: reads the options and hands them to the game, or explains what is wrong.</summary>
public static class DesktopCommandLine
{
    /// <summary>The exit code for a command line the game cannot use.</summary>
    public const int UsageError = 2;

    /// <summary>Frames run before the picture is taken when only --screenshot is given.</summary>
    public const int DefaultScreenshotFrames = 120;

    /// <summary>Reads <paramref name="args"/> and runs <paramref name="play"/> with them; returns the exit code.</summary>
    public static int Run(string[] args, Func<DesktopOptions, int> play, TextWriter? output = null, TextWriter? error = null)
    {
        output ??= Console.Out;
        error ??= Console.Error;
        // Nothing plays yet: play is only captured by the root command's action, which runs at
        // Invoke.
        var parsed = Create(play).Parse(args);
        // Handled before Invoke, so that errors go to the given writer and the exit code is
        // UsageError.
        if (parsed.Errors.Count > 0)
        {
            foreach (var e in parsed.Errors)
            {
                error.WriteLine(e.Message);
            }

            error.WriteLine("Run with --help to see the options.");
            return UsageError;
        }

        // Runs the action set in Create, or the library's own for --help, which prints the options
        // without calling play.
        return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
    }

    private static RootCommand Create(Func<DesktopOptions, int> play)
    {
        // The minimum is the smallest int, so the range check refuses no seed. Left out, the value
        // stays null and the game draws a seed itself.
        var seed = new Option<int?>("--seed")
        {
            Description = "Seed of the dice and the robot's choices, to replay a game exactly.",
            HelpName = "N",
            CustomParser = r => WholeNumber(r, "--seed", int.MinValue),
        };
        // The default factory fills in a path when the option is left out, which is why the action
        // can read the value as not null.
        var prefs = new Option<string?>("--prefs")
        {
            Description = "The settings file.",
            HelpName = "PATH",
            DefaultValueFactory = _ => PreferencesStore.DefaultPath("backgammon"),
        };
        RequirePath(prefs);

        var size = new Option<WindowSize?>("--size")
        {
            Description = "Window size in pixels, for example 1280x720.",
            HelpName = "WxH",
            CustomParser = r =>
            {
                // An option without a value has no token to index, so empty text stands in for it.
                var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
                if (WindowSize.TryParse(text, out var s, out var message))
                {
                    return s;
                }

                r.AddError(message);
                // The null is never played with: the error just added stops Run first.
                return null;
            },
        };

        var fullScreen = new Option<bool>("--fullscreen") { Description = "Start covering the whole screen (F11 switches)." };
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = $"Run a number of frames (--frames, {DefaultScreenshotFrames} unless given), save a PNG picture of the last one here and quit.",
            HelpName = "PATH",
        };
        RequirePath(screenshot);
        var frames = new Option<int?>("--frames")
        {
            Description = "Run this many frames of 1/60 s each, then quit.",
            HelpName = "N",
            CustomParser = r => WholeNumber(r, "--frames", 1),
        };

        var scene = new Option<string?>("--scene") { Description = "Open this scene first instead of the main menu.", HelpName = "NAME" };

        var position = new Option<string?>("--position")
        {
            Description = "Open the table on this position, for example \"W18x5 W19x5 W20x5 B0x15 6-5 select=18\" (words: W/B tower x count, Wbar/Woff/Bbar/Boff count, dice, white/black, select=tower).",
            HelpName = "TEXT",
        };
        // Checks the wording at parse time, so a bad position is reported before a window opens.
        // The option keeps the text itself, not a parsed position.
        position.Validators.Add(r =>
        {
            if (PositionSetup.Problem(r.GetValueOrDefault<string?>() ?? "") is { } problem)
            {
                r.AddError(problem);
            }
        });

        var headless = new Option<bool>("--headless") { Description = "Run without a window (with --autoplay or --replay)." };
        var autoplay = new Option<int?>("--autoplay")
        {
            Description = "Play this many whole games against the computer without a window (with --headless), White and Black by the players of --white and --black; print one line per game and a summary. Settings stay in memory.",
            HelpName = "N",
            CustomParser = r => WholeNumber(r, "--autoplay", 1),
        };

        var record = new Option<string?>("--record")
        {
            Description = "Write each autoplayed game into this folder as game-NNN.mat (with --autoplay).",
            HelpName = "DIR",
        };
        record.Validators.Add(r =>
        {
            if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string?>()))
            {
                r.AddError("--record needs the path of a folder.");
            }
        });

        // The two sides differ in their standard player and in the flag that tells the name check
        // which side is asking.
        var white = PlayerOption("--white", "policy", "White", white: true);
        var black = PlayerOption("--black", "classic", "Black (the robot)", white: false);

        var replay = new Option<string?>("--replay")
        {
            Description = "Play again the session of a crash report, with its seed, settings, window size and input; "
                + "with --headless, print whether the same error comes, else play it in the window and hand over to the mouse and keys.",
            HelpName = "PATH",
        };
        RequirePath(replay);

        var timings = new Option<string?>("--timings")
        {
            Description = "Write to this file the seconds from the start to the first frame shown, each frame's drawing time "
                + "and the moments Roll is pressed and the dice panel shows the throw (see the README).",
            HelpName = "PATH",
        };
        RequirePath(timings);

        var verbose = new Option<bool>("--verbose")
        {
            Description = $"Print the game's log on the terminal as well as in {LogFile.DefaultPath("backgammon")} (errors are printed always).",
        };

        var root = new RootCommand("Backgammon on a 3D table, against the computer or a friend.")
        {
            seed, prefs, size, fullScreen, screenshot, frames, scene, position, headless, autoplay, record, white, black, replay, timings, verbose,
        };
        root.Validators.Add(r =>
        {
            // Whether each was given, not its value: a value with its own error is reported by its option.
            bool Given(Option option) => r.GetResult(option) is { Implicit: false };
            // This test and the next form one chain, so --autoplay with --replay gets a single
            // message about the clash and none about --headless. The checks after the chain stand
            // alone and can add errors of their own.
            if (Given(autoplay) && Given(replay))
            {
                r.AddError("--autoplay N and --replay PATH cannot go together: the one plays new games, the other a recorded session.");
            }
            else if (Given(autoplay) ? !Given(headless) : Given(headless) && !Given(replay))
            {
                // Reached by --autoplay without --headless, and by --headless with neither of the
                // other two. --replay passes with or without --headless, as it can run either way.
                r.AddError("--headless and --autoplay N (or --replay PATH) go together: the game runs without a window only to play games by itself or to replay a session.");
            }

            // Only the first one given is named: with both --white and --black the message speaks
            // of --white. The defaults of these options do not count as given, or every ordinary
            // start would be refused here.
            if (!Given(autoplay) && new[] { white, black }.FirstOrDefault(Given) is { } player)
            {
                r.AddError($"{player.Name} NAME chooses a player of the autoplay, so it goes with --autoplay N.");
            }

            if (!Given(autoplay) && Given(record))
            {
                r.AddError("--record DIR keeps the games of the autoplay, so it goes with --autoplay N.");
            }

            if (Given(timings) && Given(headless))
            {
                r.AddError("--timings PATH times the frames of the window, so it does not go with --headless.");
            }

            // The order decides which option the message names when several are given. --prefs has
            // a default, so testing its value instead of Given would refuse every replay. Options
            // outside this list, such as --screenshot and --frames, may accompany a replay in the
            // window.
            Option[] fixedByReport = [seed, prefs, size, fullScreen, scene, position];
            if (Given(replay) && fixedByReport.FirstOrDefault(Given) is { } other)
            {
                r.AddError($"--replay PATH does not go with {other.Name}: the session is played with the seed, settings, window size and first scene of its report.");
            }
        });
        root.SetAction(r =>
        {
            var shot = r.GetValue(screenshot);
            // Two defaults depend on other options, so they are settled here. --screenshot a.png
            // alone gives 120 frames, with --frames 10 it gives 10, and with neither option Frames
            // is null and sets no limit. --position alone opens the play table, but an explicit
            // --scene wins; with neither, Scene stays null and the game falls back to the main
            // menu.
            return play(new DesktopOptions
            {
                Seed = r.GetValue(seed),
                PreferencesPath = r.GetValue(prefs)!,
                Size = r.GetValue(size),
                FullScreen = r.GetValue(fullScreen),
                ScreenshotPath = shot,
                Frames = r.GetValue(frames) ?? (shot != null ? DefaultScreenshotFrames : null),
                Position = r.GetValue(position),
                Scene = r.GetValue(scene) ?? (r.GetValue(position) != null ? GameScenes.PlayTable : null),
                Autoplay = r.GetValue(autoplay),
                RecordFolder = r.GetValue(record),
                White = r.GetValue(white)!,
                Black = r.GetValue(black)!,
                Replay = r.GetValue(replay),
                Headless = r.GetValue(headless),
                TimingsPath = r.GetValue(timings),
                Verbose = r.GetValue(verbose),
            });
        });
        return root;
    }

    /// <summary>The player of one side of the autoplay, by name; a name that side cannot take is refused with the names it can.</summary>
    private static Option<string> PlayerOption(string name, string standard, string side, bool white)
    {
        var option = new Option<string>(name)
        {
            Description = $"Who plays {side} in the autoplay: {AutoplaySides.Names}; {standard} unless given.",
            HelpName = "NAME",
            DefaultValueFactory = _ => standard,
        };
        option.Validators.Add(r =>
        {
            // The side's flag goes into the check because a name may suit one side and not the
            // other. The option's name is put in front so the message tells which side was wrong.
            if (AutoplaySides.Problem(r.GetValueOrDefault<string>(), white) is { } problem)
            {
                r.AddError($"{name}: {problem}");
            }
        });
        return option;
    }

    /// <summary>
    /// Parses one option value as an int no smaller than the minimum, or adds an error and returns
    /// null. The null alone would look like an option left out; it is the error that stops the run.
    /// </summary>
    private static int? WholeNumber(ArgumentResult result, string name, int minimum)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // Only digits with a leading sign pass, whatever the system's culture: "-5" is read, while
        // "1.5", "1,000" and empty text are refused. A number too large for an int, such as
        // 3000000000, fails here too and gets the same message.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            result.AddError($"{name} needs a whole number, not '{text}'.");
            return null;
        }

        // With a minimum of 1, --frames 0 is refused here, while 1 passes.
        if (value < minimum)
        {
            result.AddError($"{name} needs a number of at least {minimum}, not {value}.");
            return null;
        }

        return value;
    }

    /// <summary>
    /// Refuses a path that is empty or only spaces; whether the file exists is not looked at. An
    /// option left out that has no default is not validated, so its value simply stays null.
    /// </summary>
    private static void RequirePath(Option<string?> option) => option.Validators.Add(r =>
    {
        if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string?>()))
        {
            r.AddError($"{option.Name} needs the path of a file.");
        }
    });
}
