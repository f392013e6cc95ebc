namespace Backgammon.Tests;

/// <summary>
/// A long test outside the fast suite: skipped unless its environment variable (<see cref="Variable"/> unless it names
/// another) is set. Tag it [Trait("Category", "Soak")] as well, so that it can be run on its own.
/// </summary>
public sealed class SoakFactAttribute : FactAttribute
{
    public const string Variable = "BACKGAMMON_SOAK";

    public SoakFactAttribute(string variable = Variable)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable)))
        {
            Skip = $"a soak test: set {variable} to run it";
        }
    }
}
