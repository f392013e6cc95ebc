using Backgammon.Tests.BoardTests;
using Backgammon.Tests.TurnTests;

namespace Backgammon.Tests.CubeTests;

/// <summary>A table of two people with the cube in play, brought to the moment the side about to throw may double.</summary>
internal static class Doubling
{
    /// <summary>White's last move of its turn is 12 to 17 with the 5 left; Black's is 12 to 7.</summary>
    public const string WhiteToEnd = "W12 W20x14 B5x15 6-5 spent=0";
    public const string BlackToEnd = "B12 B3x14 W20x15 6-5 spent=0 black";

    /// <summary>Seconds the offer panel takes to come up.</summary>
    public const double OfferPanelUp = 0.4;

    /// <summary>
    /// Opens the table with the cube in play (two people unless <paramref name="settings"/> says otherwise), plays the
    /// last move of the turn of White (<paramref name="white"/>) or Black and waits until the dice ask to be taken away.
    /// </summary>
    public static Table AfterTurn(bool white, string settings = "", Action<Table>? before = null)
    {
        var t = Table.OpenTurn(white ? WhiteToEnd : BlackToEnd, "dblcube=1 automove=0 " + settings);
        before?.Invoke(t);
        PlayLastMove(t, white);
        return t;
    }

    /// <summary>
    /// On a table already open, lays out the turn of White (<paramref name="white"/>) or Black as <see cref="AfterTurn"/>
    /// does, plays its last move and waits until the dice ask to be taken away.
    /// </summary>
    public static void PlayTurnToItsEnd(this Table t, bool white)
    {
        t.Set(white ? WhiteToEnd : BlackToEnd);
        t.StartTurn(6, 5);
        t.Player.DiceCheck[0] = true;
        PlayLastMove(t, white);
    }

    /// <summary>The side about to throw touches the cube and the offer panel comes up.</summary>
    public static void OfferDouble(this Table t)
    {
        t.Host.Touch(t.Player.doubleCube);
        t.Host.RunFor(OfferPanelUp);
    }

    public static bool CubeTouchable(this Table t) => t.Player.doubleCube.Layer == TableGeometry.TouchableCubeLayer;

    /// <summary>What the six faces of the cube show, when they all show the same; else what they show, one by one.</summary>
    public static string Faces(this Table t)
    {
        var faces = t.Player.doubleCube.Children.Select(c => c.GetComponent<TextLabel3D>()!.Text).Distinct().ToArray();
        return string.Join(" ", faces);
    }

    /// <summary>The offer panel's cube face.</summary>
    public static string OfferedStake(this Table t) => t.Menus.offerDouble!.Owner.GetChild(1).GetComponent<Text>()!.Content;

    /// <summary>Presses Take or Pass on the offer panel.</summary>
    public static void Answer(this Table t, bool take) => t.Host.Click(t.Scene.Get(take ? "OfferTake" : "OfferPass"));

    private static void PlayLastMove(Table t, bool white)
    {
        t.Move(12, white ? 17 : 7);
        t.Host.RunUntil(() => t.Player.removeDice, 3);
    }
}
