using System.Globalization;

namespace Backgammon.Desktop;

/// <summary>A window size in pixels, as given on the command line or remembered from the last run.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>The smallest window the game opens or lets the player drag to.</summary>
    public static readonly WindowSize Minimum = new(320, 180);

    /// <summary>Larger than any screen: a bigger value is a typing slip or a damaged settings file.</summary>
    public const int MaximumSide = 16384;

    /// <summary>The size of a first run.</summary>
    public static readonly WindowSize Default = new(1280, 720);

    /// <summary>Whether the size is one a window can sensibly open at.</summary>
    public bool IsSensible =>
        Width >= Minimum.Width && Height >= Minimum.Height && Width <= MaximumSide && Height <= MaximumSide;

    /// <summary>Reads "WIDTHxHEIGHT" (an upper-case X is fine too); on failure <paramref name="error"/> says why.</summary>
    public static bool TryParse(string? text, out WindowSize size, out string error)
    {
        size = default;
        var parts = (text ?? "").Trim().Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            error = $"'{text}' is not a window size; write it as WIDTHxHEIGHT, for example 1280x720.";
            return false;
        }

        size = new WindowSize(width, height);
        if (!size.IsSensible)
        {
            error = $"A window of {width}x{height} cannot be opened; the size must be from "
                + $"{Minimum.Width}x{Minimum.Height} to {MaximumSide}x{MaximumSide}.";
            size = default;
            return false;
        }

        error = "";
        return true;
    }

    /// <inheritdoc/>
    public override string ToString() => $"{Width}x{Height}";
}
