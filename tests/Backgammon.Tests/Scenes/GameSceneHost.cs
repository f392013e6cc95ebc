using Backgammon.Platform;

namespace Backgammon.Tests.Scenes;

/// <summary>A headless host with the game's two scenes registered, opened on one of them.</summary>
internal static class GameSceneHost
{
    /// <summary>Opens <paramref name="sceneName"/> at the given screen size and runs its first frame.</summary>
    public static HeadlessHost Open(string sceneName, int width = 1280, int height = 720)
    {
        var host = new HeadlessHost(new HostOptions { Width = width, Height = height });
        GameScenes.Register(host.Services.Scenes);
        host.Load(sceneName);
        host.RunFrames(1);
        return host;
    }

    /// <summary>The running scene.</summary>
    public static Scene Scene(this HeadlessHost host) => host.Scene ?? throw new InvalidOperationException("No scene is running.");
}
