using Backgammon.Platform;

namespace Backgammon.Tests.Platform;

/// <summary>Starts a headless host on a scene built by the test.</summary>
internal static class TestHost
{
    /// <summary>Registers a scene named "Test" built by <paramref name="build"/> and opens it.</summary>
    public static HeadlessHost Start(Action<Scene> build, HostOptions? options = null)
    {
        var host = new HeadlessHost(options);
        host.Services.Scenes.Register("Test", build);
        host.Load("Test");
        return host;
    }
}
