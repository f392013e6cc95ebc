namespace Backgammon.Tests.RobotTests;

/// <summary>The autoplay's players by name, for a test.</summary>
internal static class Players
{
    /// <summary>The sides of these names; a name the game refuses, or an evaluator it cannot read, fails the test with the reason.</summary>
    public static AutoplaySides Of(string white, string black) =>
        AutoplaySides.Parse(white, black, out var problem) ?? throw new InvalidOperationException(problem);
}
