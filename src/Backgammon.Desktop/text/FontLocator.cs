/*
 * Runs the fontconfig tool `fc-match` as a child process and turns its one-line answer into a file
 * path. `Find` starts the tool, waits a bounded time, then checks that the answer names an
 * existing file. Each way to fail returns null with its own `problem` text, which
 * `FontLibrary.Open` puts in the log.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Backgammon.Desktop;

/// <summary>Asks the system's font configuration where a font's file is.</summary>
internal static class FontLocator
{
    private const int TimeoutMilliseconds = 5000;

    /// <summary>
    /// The file of the font matching <paramref name="pattern"/> (such as "DejaVu Sans:bold"), or null with
    /// <paramref name="problem"/> telling why none was found.
    /// </summary>
    public static string? Find(string pattern, out string problem)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        // Prints the bare file path instead of the tool's usual description. As separate list
        // entries, a pattern with a space such as "DejaVu Sans:bold" stays one argument.
        start.ArgumentList.Add("--format=%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process == null)
            {
                problem = "fc-match could not be started";
                return null;
            }

            // Both streams are read while the tool runs: a full pipe would block it, and the wait
            // below would time out.
            var output = process.StandardOutput.ReadToEndAsync();
            process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeoutMilliseconds))
            {
                process.Kill(entireProcessTree: true);
                problem = "fc-match did not answer";
                return null;
            }

            var path = output.Result.Trim();
            if (path.Length == 0)
            {
                problem = $"fc-match knows no font for '{pattern}'";
                return null;
            }

            if (!File.Exists(path))
            {
                problem = $"the font file '{path}' is missing";
                return null;
            }

            problem = "";
            return path;
        }
        catch (Win32Exception)
        {
            // Process.Start throws this when the executable cannot be found or run.
            problem = "fc-match is not installed";
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or IOException)
        {
            problem = $"fc-match could not be run ({e.Message})";
            return null;
        }
    }
}
