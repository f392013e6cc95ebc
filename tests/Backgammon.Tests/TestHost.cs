namespace Backgammon.Tests;

/// <summary>Starts a headless host for a test: on the game's scenes with some settings stored first, or on a scene built by the test.</summary>
internal static class TestHost
{
    /// <summary>
    /// A host with the game's scenes registered and <paramref name="settings"/> stored, given as "key=value" pairs
    /// apart by spaces ("legaltowers=0 mode=2"); a key given twice keeps its last value. No scene is loaded yet.
    /// </summary>
    public static HeadlessHost Create(string settings = "", HostOptions? options = null)
    {
        var host = WithSettings(settings, options);
        GameScenes.Register(host.Services.Scenes);
        return host;
    }

    /// <summary>As <see cref="Create"/>, then opens <paramref name="scene"/> and runs its first frame.</summary>
    public static HeadlessHost Open(string scene, string settings = "", HostOptions? options = null)
    {
        var host = Create(settings, options);
        host.Load(scene);
        host.RunFrames(1);
        return host;
    }

    /// <summary>Stores <paramref name="settings"/> as <see cref="Create"/> does, registers a scene named "Test" built by <paramref name="build"/> and opens it.</summary>
    public static HeadlessHost Start(Action<Scene> build, HostOptions? options = null, string settings = "")
    {
        var host = WithSettings(settings, options);
        host.Services.Scenes.Register("Test", build);
        host.Load("Test");
        return host;
    }

    private static HeadlessHost WithSettings(string settings, HostOptions? options)
    {
        var host = new HeadlessHost(options);
        foreach (var pair in settings.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split('=');
            host.Services.Prefs.SetInt(parts[0], int.Parse(parts[1]));
        }

        return host;
    }

    /// <summary>The running scene.</summary>
    public static Scene Scene(this HeadlessHost host) => host.Scene ?? throw new InvalidOperationException("No scene is running.");
}
