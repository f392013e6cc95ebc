namespace Backgammon.Platform;

/// <summary>Work that finishes on a later frame, such as loading a scene in the background.</summary>
public sealed class AsyncOperation
{
    /// <summary>True once the work is done.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Progress from 0 to 1.</summary>
    public float Progress => IsDone ? 1f : 0f;

    internal void Complete() => IsDone = true;
}
