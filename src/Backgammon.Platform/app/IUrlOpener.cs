namespace Backgammon.Platform;

/// <summary>Hands a checked web address to the desktop's browser (or records it, in tests).</summary>
public interface IUrlOpener
{
    /// <summary>Opens the address; returns false when that could not be done.</summary>
    bool Open(Uri url);
}
