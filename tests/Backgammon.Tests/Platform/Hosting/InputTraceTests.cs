/*
 * Checks that a session's input can be recorded, written as text, read back and fed to another
 * host with the same result. InputTrace collects frames, InputTraceText turns them into lines and
 * back, and RawInput holds the pointer, the buttons and a limited number of keys for one frame.
 * The later tests run a real host to see what it records in each frame and which start values it
 * keeps beside the trace. Frames are compared by value, so the equality of RawInput, including the
 * order of its keys, carries many of the checks.
 */
using Backgammon.Tests.Platform.Prefs;

namespace Backgammon.Tests.Platform.Hosting;

public class InputTraceTests
{
    private const double Sixtieth = 1.0 / 60;

    /// <summary>
    /// In flags, p stands for a press in this frame, h for the pointer held down and c for Control;
    /// they combine, as in "ph".
    /// </summary>
    private static TraceFrame Frame(double seconds, float x, float y, string flags = "", int width = 1280, int height = 720, params Key[] keys) =>
        new(seconds, width, height, new RawInput(new Vector2(x, y), flags.Contains('p'), flags.Contains('h'), flags.Contains('c'), keys));

    private static TraceFrame[] Repeat(TraceFrame frame, int count) => Enumerable.Repeat(frame, count).ToArray();

    private static InputTrace Record(IEnumerable<TraceFrame> frames)
    {
        var trace = new InputTrace();
        foreach (var frame in frames)
        {
            trace.Add(frame);
        }

        return trace;
    }

    /// <summary>
    /// Each entry has a name, which is shown when the check fails, and the frames to be written and
    /// read back. Between them they cover runs of equal frames, changes of just one part, and
    /// numbers that are hard to write exactly.
    /// </summary>
    public static TheoryData<string, TraceFrame[]> Sessions => new()
    {
        { "one frame", [Frame(Sixtieth, 0, 0)] },
        {
            "a press and a hold between idle runs on a fixed frame time",
            [.. Repeat(Frame(Sixtieth, 640, 360), 300), Frame(Sixtieth, 640, 360, "ph"), .. Repeat(Frame(Sixtieth, 640, 360, "h"), 5), .. Repeat(Frame(Sixtieth, 640, 360), 100)]
        },
        {
            "window frame times that all differ, the pointer outside the window",
            [Frame(0.0166833, 10.5f, -3), Frame(0.0167001, 10.5f, -3), Frame(0.0166833, 10.5f, -3), Frame(0.0166, 1300.25f, -3)]
        },
        {
            "keys in the order they went down, with Control, and a press with keys",
            [Frame(Sixtieth, 5, 5, "c", keys: [Key.Z]), Frame(Sixtieth, 5, 5, keys: [Key.Escape, Key.Space]), Frame(Sixtieth, 5, 5, "ph", keys: [Key.Enter]), Frame(Sixtieth, 5, 5, "c")]
        },
        {
            "resizes, also back to an earlier size",
            [Frame(Sixtieth, 1, 1), Frame(Sixtieth, 1, 1, width: 800, height: 600), Frame(Sixtieth, 1, 1, width: 801, height: 600), Frame(Sixtieth, 1, 1), Frame(Sixtieth, 1, 1)]
        },
        { "every key at once", [Frame(0.02, 7, 7, keys: Enum.GetValues<Key>())] },
        {
            "numbers whose shortest text is long or odd",
            [Frame(1.0 / 3, float.Epsilon, -0.1f), Frame(123.45678901234567, 1e7f, 0.1f), Frame(0, -0f, 3.4028235e38f), Frame(1e-300, 1, 1)]
        },
    };

    [Theory]
    [MemberData(nameof(Sessions))]
    public void A_trace_reads_back_from_its_text_frame_for_frame_to_the_bit(string session, TraceFrame[] frames)
    {
        // The frames go through the text and nothing else, so whatever the lines leave out must be
        // restored by the reader from the lines before.
        var back = InputTraceText.Read(InputTraceText.Lines(Record(frames)));

        Assert.True(frames.SequenceEqual(back.Frames), session);
        Assert.Equal(frames.Length, back.Count);
    }

    [Fact]
    public void Frames_alike_share_a_line_and_a_frame_that_only_takes_another_time_writes_just_its_time()
    {
        TraceFrame[] frames =
        [
            .. Repeat(Frame(Sixtieth, 640, 360), 600),
            Frame(0.0166833, 640, 360),
            Frame(0.0166833, 641.5f, 360, "ph"),
            Frame(0.0166833, 641.5f, 360, "h", width: 800, height: 600, keys: [Key.Escape, Key.Z]),
            Frame(0.0166833, 641.5f, 360, "c", width: 800, height: 600),
        ];

        // A run of equal frames becomes SECONDS*COUNT. The 601st frame differs from the run in its
        // time alone, so its line has no size or pointer and takes them from the line before. When
        // anything else changes, the line is written out with size and pointer, then the flags and
        // keys that apply.
        Assert.Equal(
            [
                "0.016666666666666666*600 1280x720 640,360",
                "0.0166833",
                "0.0166833 1280x720 641.5,360 press held",
                "0.0166833 800x600 641.5,360 held keys=Escape,Z",
                "0.0166833 800x600 641.5,360 ctrl",
            ],
            InputTraceText.Lines(Record(frames)));
    }

    [Theory]
    [InlineData("0.0166", 1, "the first line must give the screen size and the pointer")]
    [InlineData("soon 1280x720 0,0", 1, "'soon' is not a frame time")]
    [InlineData("-0.5 1280x720 0,0", 1, "'-0.5' is not a frame time")]
    [InlineData("Infinity 1280x720 0,0", 1, "'Infinity' is not a frame time")]
    [InlineData("0.0166*0 1280x720 0,0", 1, "is not SECONDS or SECONDS*COUNT")]
    [InlineData("0.0166*2*2 1280x720 0,0", 1, "is not SECONDS or SECONDS*COUNT")]
    [InlineData("0.0166 1280x720 0,0\n0.0166 1280 0,0", 2, "'1280' is not a screen size")]
    [InlineData("0.0166 0x720 0,0", 1, "'0x720' is not a screen size")]
    [InlineData("0.0166 1280x720", 1, "the pointer X,Y is missing")]
    [InlineData("0.0166 1280x720 0;0", 1, "'0;0' is not a pointer position")]
    [InlineData("0.0166 1280x720 0,NaN", 1, "'0,NaN' is not a pointer position")]
    [InlineData("0.0166 1280x720 0,0\n0.0166\n0.0166 1280x720 0,0 jump", 3, "'jump' is not press, held, ctrl or keys")]
    [InlineData("0.0166 1280x720 0,0 keys=Space,Tab", 1, "'Tab' is not a key")]
    [InlineData("0.0166 1280x720 0,0 keys=3", 1, "'3' is not a key")]
    [InlineData("0.0166 1280x720 0,0 keys=", 1, "'' is not a key")]
    [InlineData("0.0166 1280x720 0,0 keys=Z,Z,Z,Z,Z,Z,Z,Z", 1, "at most 7 keys")]
    [InlineData("0.0166 1280x720 0,0\n", 2, "the line is empty")]
    public void A_damaged_line_is_named_with_what_is_wrong_with_it(string text, int line, string problem)
    {
        var e = Assert.Throws<FormatException>(() => InputTraceText.Read(text.Split('\n')));

        Assert.StartsWith($"Line {line} of the trace", e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void Raw_input_keeps_the_keys_in_their_order_up_to_its_limit()
    {
        // Reads the keys back through KeyCount and KeyAt, as a user of RawInput would.
        static Key[] Keys(RawInput input) => [.. Enumerable.Range(0, input.KeyCount).Select(input.KeyAt)];
        var all = Enum.GetValues<Key>();

        // Each key alone must come back, so that no key can be mistaken for an empty place.
        foreach (var key in all)
        {
            Assert.Equal([key], Keys(new RawInput(Vector2.Zero, false, false, false, [key])));
        }

        Assert.Equal([.. all.Reverse().Take(RawInput.MaxKeys)], Keys(new RawInput(Vector2.Zero, true, true, true, [.. all.Reverse()])));
        // With more keys than fit, the first MaxKeys are kept and the rest dropped without an
        // exception. The slice also needs the enum to have at least MaxKeys members.
        Assert.Equal(all[..RawInput.MaxKeys], Keys(new RawInput(Vector2.Zero, false, false, false, [.. all, .. all])));
        Assert.Equal(new RawInput(Vector2.Zero, false, false, true, [Key.Z]), new RawInput(Vector2.Zero, false, false, true, [Key.Z]));
        // The same keys in another order make a different input, because the order decides which
        // key a frame acts on.
        Assert.NotEqual(new RawInput(Vector2.Zero, false, false, false, [Key.Z, Key.Space]), new RawInput(Vector2.Zero, false, false, false, [Key.Space, Key.Z]));
    }

    [Fact]
    public void The_host_records_every_frame_as_it_began_and_the_same_frames_fed_again_make_the_same_trace()
    {
        var host = TestHost.Start(_ => { }, new HostOptions { Width = 800, Height = 600 });
        host.RunFrames(2);
        host.TouchScreen(10, 20);
        // The resize comes between two frames, so it shows first in the frame that PressKey runs.
        host.Services.Screen.Resize(1024, 768);
        host.PressKey(Key.Z, withControl: true);
        // Input is put in directly here, and the RunFrame after it must use it as it stands
        // instead of beginning with empty input.
        host.Services.Input.BeginFrame(new Vector2(5, 6), pressed: true, held: true, controlHeld: false, [Key.Space, Key.Escape]);
        host.RunFrame(0.05);

        var still = new RawInput(Vector2.Zero, false, false, false);
        // One entry for each frame run: two idle ones, the touch, the key press and the long
        // frame. The touch leaves the pointer at (10, 20), so the key frame still has that
        // position, but neither press nor hold.
        TraceFrame[] expected =
        [
            new(Sixtieth, 800, 600, still),
            new(Sixtieth, 800, 600, still),
            new(Sixtieth, 800, 600, new RawInput(new Vector2(10, 20), true, true, false)),
            new(Sixtieth, 1024, 768, new RawInput(new Vector2(10, 20), false, false, true, [Key.Z])),
            new(0.05, 1024, 768, new RawInput(new Vector2(5, 6), true, true, false, [Key.Space, Key.Escape])),
        ];
        Assert.Equal(expected, host.Trace.Frames);
        // The trace keeps Space, though the game does not see it: the pointer press takes that
        // frame. The trace thus holds the raw input, not what was acted on.
        Assert.False(host.Services.Input.IsKeyPressed(Key.Space));

        // This host starts with another size on purpose; the size must come from the replayed
        // frames.
        var again = TestHost.Start(_ => { }, new HostOptions { Width = 640, Height = 480 });
        foreach (var frame in host.Trace.Frames)
        {
            again.RunFrame(frame);
        }

        Assert.Equal(expected, again.Trace.Frames);
        // Exact equality holds because the same frame times are added in the same order.
        Assert.Equal(host.Clock.RealTime, again.Clock.RealTime);
        Assert.Equal(new Vector2(1024, 768), again.Services.Screen.Size);
    }

    [Fact]
    public void The_session_start_is_what_the_host_began_with_not_what_the_session_changed()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        // Fills the preferences file before the host opens it, so these two values are what the
        // session begins with.
        var before = new PreferencesStore(path, new CapturingLog());
        before.SetInt("sound", 1);
        before.SetString("skin", "marble");

        var host = new HeadlessHost(new HostOptions { Seed = 99, PreferencesPath = path, WallClockStart = 1_750_000_000.5 });
        host.Services.Prefs.SetInt("sound", 0);
        host.Services.Prefs.SetInt("games", 3);
        host.RunFrames(10);

        Assert.Equal(99, host.Start.Seed);
        Assert.Equal(1_750_000_000.5, host.Start.WallClock);
        // The start values must be a copy taken at the beginning: sound is still 1 after being set
        // to 0, and games, added later, is missing.
        Assert.Equal(new Dictionary<string, int> { ["sound"] = 1 }, host.Start.Ints);
        Assert.Equal(new Dictionary<string, string> { ["skin"] = "marble" }, host.Start.Strings);
        // The wall clock moves with the virtual frames: 10 frames of 1/60 s add about 0.167 s to
        // its start.
        Assert.Equal(1_750_000_000.5 + 10 * Sixtieth, host.Services.WallClock.UnixSeconds, 9);
    }
}
