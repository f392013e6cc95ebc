namespace Backgammon;

/// <summary>The game's page in the app store, where a player can rate it.</summary>
public static class StorePage
{
    /// <summary>The store's host.</summary>
    public const string Host = "store.example.org";

    /// <summary>The details page of the application <paramref name="packageIdentifier"/>.</summary>
    public static string Address(string packageIdentifier) =>
        $"https://{Host}/store/apps/details?id={Uri.EscapeDataString(packageIdentifier)}";

    /// <summary>Opens this application's page through the platform's opener (never a shell).</summary>
    public static void Open(AppServices app) => app.OpenUrl(Address(app.PackageIdentifier));
}
