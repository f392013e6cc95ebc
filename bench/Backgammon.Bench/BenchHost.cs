using Backgammon.Platform;

namespace Backgammon.Bench;

/// <summary>A headless host with the game's scenes registered.</summary>
internal static class BenchHost
{
    public static HeadlessHost WithGameScenes(HostOptions? options = null)
    {
        var host = new HeadlessHost(options);
        GameScenes.Register(host.Services.Scenes);
        return host;
    }
}
