namespace Backgammon;

/// <summary>
/// A side gives the game up: <paramref name="Kind"/> 1 as a single game, 2 as a gammon, 3 as a backgammon; the other
/// side wins the cube's value, one more for a gammon and two more for a backgammon, as the board would score them.
/// </summary>
public sealed record Resignation(bool WhiteResigns, int Kind)
{
    /// <summary>The kind in words, as "a gammon".</summary>
    public string KindName => Kind switch { 2 => "a gammon", 3 => "a backgammon", _ => "a single game" };

    public string Loser => WhiteResigns ? "White" : "Black";

    public string Winner => WhiteResigns ? "Black" : "White";
}
