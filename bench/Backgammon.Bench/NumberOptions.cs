using System.Globalization;

namespace Backgammon.Bench;

/// <summary>Command options of the form <c>--name N</c>, each a whole number with a default.</summary>
internal static class NumberOptions
{
    /// <summary>
    /// Reads <paramref name="args"/> over the defaults in <paramref name="values"/>, whose keys are the known names;
    /// only the names in <paramref name="signed"/> may be negative. False, with the reason, on anything else.
    /// </summary>
    public static bool TryParse(string[] args, Dictionary<string, int> values, IReadOnlyCollection<string> signed, out string error)
    {
        error = "";
        for (var i = 0; i < args.Length; i += 2)
        {
            var name = args[i];
            if (!values.ContainsKey(name))
            {
                error = $"unknown option '{name}'";
                return false;
            }

            if (i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                error = $"{name} needs a whole number";
                return false;
            }

            if (!signed.Contains(name) && value < 0)
            {
                error = $"{name} cannot be negative";
                return false;
            }

            values[name] = value;
        }

        return true;
    }
}
