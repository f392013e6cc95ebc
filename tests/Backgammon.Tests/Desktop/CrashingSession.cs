/*
 * Plays a short scripted session up to its crash inside the constructor, so a finished instance
 * already holds the failed host and its error. The settings file is filled first, then the host
 * opens it, loads the scene and receives three presses with a resize between them. A report can
 * then be made from it as often as a test needs.
 */
using Backgammon.Desktop;
using Backgammon.Tests.Platform.Prefs;

namespace Backgammon.Tests.Desktop;

/// <summary>A headless session on the <see cref="Tripwire"/> scene that fails on its third press, a few frames in.</summary>
internal sealed class CrashingSession
{
    public static readonly WindowSize Window = new(1024, 600);

    public CrashingSession(TempFolder folder)
    {
        var settings = folder.File("preferences.json");
        var store = new PreferencesStore(settings, new CapturingLog());
        store.SetInt(Tripwire.PressesKey, 1);
        // The count starts at 1 and the scene fails at 4, so the presses bring it to 2, 3 and then
        // 4, where it throws.
        store.SetInt(Tripwire.FailAtKey, 4);
        store.SetString("skin", "marble");

        Host = new HeadlessHost(new HostOptions
        {
            Seed = 17,
            PreferencesPath = settings,
            Width = Window.Width,
            Height = Window.Height,
            WallClockStart = 1_760_000_000,
        });
        Tripwire.Register(Host.Services.Scenes);
        Host.Load(Tripwire.SceneName);
        Host.RunFrames(5);
        Host.TouchScreen(100, 100);
        Host.RunFor(2);
        // Makes the size at the crash differ from the starting size, so a report that took the
        // wrong one is found out.
        Host.Services.Screen.Resize(800, 500);
        Host.PressKey(Key.Space);
        Host.RunFrames(3);
        Error = Assert.Throws<InvalidOperationException>(() => Host.TouchScreen(7, 8));
    }

    public HeadlessHost Host { get; }

    public InvalidOperationException Error { get; }

    public CrashReport Report() => CrashReport.Of(Host, Tripwire.SceneName, Window, null, Error);
}
