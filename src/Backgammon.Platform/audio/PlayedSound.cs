namespace Backgammon.Platform;

/// <summary>One sound as the headless host heard it.</summary>
public readonly record struct PlayedSound(string Source, string Clip, float VolumeScale, float Pitch, bool Muted, bool OneShot, long Frame);
