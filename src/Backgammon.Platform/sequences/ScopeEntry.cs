namespace Backgammon.Platform;

/// <summary>While it lives, a scope entered with <see cref="SequenceRunner.Enter"/> is current; disposing it restores the one before.</summary>
public readonly struct ScopeEntry : IDisposable
{
    private readonly SequenceRunner runner;
    private readonly SequenceScope? previous;

    internal ScopeEntry(SequenceRunner runner, SequenceScope? previous)
    {
        this.runner = runner;
        this.previous = previous;
    }

    /// <inheritdoc/>
    public void Dispose() => runner?.Leave(previous);
}
