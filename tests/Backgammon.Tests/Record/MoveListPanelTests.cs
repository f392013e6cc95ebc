/*
 * Checks the move list panel on an open table: its keys and buttons, the text and marking of its
 * rows, and leafing through a long game. WithRecord puts a made-up record straight into
 * GameRecorder, ListOf finds the panel in the scene, and Numbers reads which lines it shows. The
 * panel reads the recorder's record, so a test changes the list by calling Continue again and
 * running a frame.
 */
using Backgammon.Engine;
using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.RecordTests;

public sealed class MoveListPanelTests
{
    private static MoveListPanel ListOf(Table t) => t.Scene.FindComponent<MoveListPanel>()!;

    /// <summary>A game of <paramref name="lines"/> full lines of 31: 8/5 6/5 by White and 64: 24/18 13/9 by Black, as the table's record.</summary>
    private static Table WithRecord(int lines)
    {
        var t = Table.Open("start white", "mode=1");
        var turns = Enumerable.Range(0, lines).SelectMany(_ => new[]
        {
            TurnRecord.Roll(true, 3, 1, [new Move(8, 5, false), new Move(6, 5, false)]),
            TurnRecord.Roll(false, 6, 4, [new Move(24, 18, false), new Move(13, 9, false)]),
        });
        // No move is played on the board, so the same two throws can repeat for as many lines as a
        // test wants.
        GameRecorder.RecorderClass!.Continue(new GameRecord(0, 0, true, turns.ToList(), null), [], 1, turn: null);
        return t;
    }

    /// <summary>
    /// A row without a line has an empty number and is left out, so the array holds the filled rows
    /// from top to bottom.
    /// </summary>
    private static string[] Numbers(Table t) => ListOf(t).numbers.Select(n => n.Content).Where(n => n.Length > 0).ToArray();

    [Fact]
    public void M_and_the_Moves_button_open_and_close_the_list_and_Esc_closes_it()
    {
        var t = WithRecord(2);

        t.Host.PressKey(Key.M);
        Assert.True(ListOf(t).IsOpen);
        Assert.True(t.Menus.AnyPanelOpen);
        t.Host.PressKey(Key.M);
        Assert.False(ListOf(t).IsOpen);

        t.Host.Click(t.Scene.Get("MovesButton"));
        Assert.True(ListOf(t).IsOpen);
        t.Host.PressKey(Key.Escape);
        Assert.False(ListOf(t).IsOpen);
        // Esc took the list away and did not go on to open the menu.
        Assert.False(t.Menus.menu_panel!.ActiveSelf);
    }

    [Fact]
    public void The_list_shows_the_record_and_follows_it_while_open()
    {
        var t = WithRecord(1);
        var list = ListOf(t);
        t.Host.PressKey(Key.M);

        Assert.Equal(["1)"], Numbers(t));
        Assert.Equal(("31: 8/5 6/5", "64: 24/18 13/9"), (list.whiteTexts[0].Content, list.blackTexts[0].Content));
        // The latest entry, here Black's, is marked twice: in bold and by a cell that is not
        // clear.
        Assert.Equal((false, true), (list.whiteTexts[0].Bold, list.blackTexts[0].Bold));
        Assert.Equal(Color.Clear, list.whiteCells[0].Color);
        Assert.NotEqual(Color.Clear, list.blackCells[0].Color);

        // The cube is offered and taken while the list is up.
        var game = GameRecorder.RecorderClass!.Game;
        GameRecorder.RecorderClass.Continue(game with { Turns = [.. game.Turns, TurnRecord.Double(true, 2), TurnRecord.Take(false)] }, [], 2, turn: null);
        t.Host.RunFrames(1);

        Assert.Equal(["1)", "2)"], Numbers(t));
        Assert.Equal(("Doubles to 2", "Takes"), (list.whiteTexts[1].Content, list.blackTexts[1].Content));
        Assert.Equal((false, true), (list.blackTexts[0].Bold, list.blackTexts[1].Bold));
    }

    [Fact]
    public void A_long_game_shows_its_last_lines_and_leafs_back_with_Earlier_and_the_arrow_keys()
    {
        var t = WithRecord(40);
        var list = ListOf(t);
        var lines = list.numbers.Length;
        t.Host.PressKey(Key.M);

        Assert.Equal(Enumerable.Range(40 - lines + 1, lines).Select(n => $"{n})"), Numbers(t));
        Assert.True(list.blackTexts[^1].Bold);
        Assert.False(list.later!.ActiveSelf);

        t.Host.Click(list.earlier!);
        // A card back, with the old first line still at its foot.
        Assert.Equal($"{40 - 2 * lines + 2})", Numbers(t)[0]);
        Assert.True(list.later.ActiveSelf);
        Assert.DoesNotContain(list.blackTexts, text => text.Bold);

        t.Host.PressKey(Key.Right);
        Assert.Equal($"{40 - lines + 1})", Numbers(t)[0]);
        // Each step back is one line short of a full card: with 10 rows the first line goes 31,
        // 22, 13, 4 and then stops at 1. Four steps are enough from nine rows up.
        for (var i = 0; i < 4; i++)
        {
            t.Host.PressKey(Key.Left);
        }

        Assert.Equal("1)", Numbers(t)[0]);
        Assert.False(list.earlier!.ActiveSelf);
    }
}
