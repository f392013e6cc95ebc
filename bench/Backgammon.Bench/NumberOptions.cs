using System.Globalization;

namespace Backgammon.Bench;

/// <summary>Command options of the form <c>--name N</c>, each a whole number with a default.</summary>
internal static class NumberOptions
{
    /// <summary>
    /// Reads <paramref name="args"/> over the defaults in <paramref name="values"/>, whose keys are the known names;
    /// only the names in <paramref name="signed"/> may be negative, and those in <paramref name="atLeastOne"/> may not
    /// be 0 either. False, with the reason, on anything else.
    /// </summary>
    public static bool TryParse(
        string[] args, Dictionary<string, int> values, IReadOnlyCollection<string> signed, IReadOnlyCollection<string> atLeastOne, out string error)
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

        foreach (var name in atLeastOne)
        {
            if (values[name] < 1)
            {
                error = $"{name} must be at least 1";
                return false;
            }
        }

        return true;
    }

    /// <summary>Writes why the command line is refused and how it goes; returns the exit code for a refused command line.</summary>
    public static int Refuse(string reason, string usage)
    {
        Console.Error.WriteLine(reason);
        Console.Error.WriteLine(usage);
        return 2;
    }
}
