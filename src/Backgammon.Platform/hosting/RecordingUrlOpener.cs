namespace Backgammon.Platform;

/// <summary>Writes down the addresses it is asked to open instead of opening them.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    /// <summary>Every address handed on, in order.</summary>
    public List<Uri> Opened { get; } = new();

    /// <summary>Whether opening succeeds; tests set it false to see the failure path.</summary>
    public bool Succeeds { get; set; } = true;

    /// <inheritdoc/>
    public bool Open(Uri url)
    {
        Opened.Add(url);
        return Succeeds;
    }
}
