namespace Backgammon.Tests;

/// <summary>A fresh folder under the system's temporary folder, removed when disposed.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "bg-tests-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Writes a file named <paramref name="name"/> here and returns its path: no folder can be made there, nor below
    /// it, whoever runs the test (even the superuser).
    /// </summary>
    public string FileWhereAFolderShouldBe(string name)
    {
        var path = File(name);
        System.IO.File.WriteAllText(path, "a file where a folder should be");
        return path;
    }

    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
