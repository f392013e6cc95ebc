using System.Collections;

namespace Backgammon;

/// <summary>Finds the service components of the host that runs now, which live on objects kept across scene changes.</summary>
internal static class ServiceObjects
{
    /// <summary>The object that carries the local advertising, consent and review services.</summary>
    public const string LocalServices = "LocalServices";

    /// <summary>A component left behind by a host that no longer runs, or destroyed, does not count.</summary>
    public static bool IsCurrent(Component? component) =>
        component is { IsDestroyed: false } && component.Scene.Services == PlatformServices.Current;

    /// <summary>The component <typeparamref name="T"/> on the kept object <paramref name="name"/>; both are made when missing.</summary>
    public static T Kept<T>(PlatformServices services, string name) where T : Component, new()
    {
        var persistent = services.Scenes.Persistent;
        var carrier = persistent.Find(name) ?? persistent.Create(name);
        return carrier.GetComponent<T>() ?? carrier.AddComponent<T>();
    }

    /// <summary>The services of the host that runs now.</summary>
    public static PlatformServices Host =>
        PlatformServices.Current ?? throw new InvalidOperationException("No host is running, so there are no services.");

    /// <summary>A timed sequence that runs <paramref name="then"/> after <paramref name="seconds"/> of real time, on a later frame in any case.</summary>
    public static IEnumerator After(float seconds, Action then)
    {
        yield return Wait.RealSeconds(seconds);
        then();
    }
}
