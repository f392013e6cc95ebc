namespace Backgammon.Tests;

/// <summary>
/// A long test outside the fast suite: skipped unless the environment variable <see cref="Variable"/> is set. Tag it
/// [Trait("Category", "Soak")] as well, so that it can be run on its own.
/// </summary>
public sealed class SoakFactAttribute : FactAttribute
{
    public const string Variable = "BACKGAMMON_SOAK";

    public SoakFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
        {
            Skip = $"a soak test: set {Variable} to run it";
        }
    }
}
