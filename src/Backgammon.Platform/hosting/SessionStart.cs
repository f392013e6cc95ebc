namespace Backgammon.Platform;

/// <summary>
/// What a session started from besides its scenes and its input: with these, the first scene and the trace, the
/// session plays again exactly, since the random source, the calendar, the settings and the player's files are its only
/// other inputs.
/// </summary>
/// <param name="Seed">The seed of the random source.</param>
/// <param name="WallClock">The calendar time at the start, in seconds since 1970 (UTC).</param>
/// <param name="Ints">The integer settings at the start.</param>
/// <param name="Strings">The string settings at the start.</param>
/// <param name="Files">The player's files at the start, by name (<see cref="PlayerFiles.Snapshot"/>); null when the host keeps none.</param>
public sealed record SessionStart(
    int Seed,
    double WallClock,
    IReadOnlyDictionary<string, int> Ints,
    IReadOnlyDictionary<string, string> Strings,
    IReadOnlyDictionary<string, string>? Files);
