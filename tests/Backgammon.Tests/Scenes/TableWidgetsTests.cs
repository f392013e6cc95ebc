/*
 * Checks the flat widgets of the play table at the start of a game: the dice panel, the message
 * box, the opening results, buttons, labels and pip counts, and whether they fit on the screen.
 * Widgets are found by name, and in the dice panel and the message box also by child position, so
 * the order of children there is part of what is tested. The dice icons are judged by their
 * pixels: CountDarkSpots counts the pips in the picture and the result is compared with the value
 * in the icon's name.
 */
namespace Backgammon.Tests.Scenes;

public class TableWidgetsTests
{
    /// <summary>
    /// Opens a new table on every call. A test that relates two widgets must therefore keep one
    /// scene in a variable, as Assert.Same on objects from two calls would compare different
    /// tables.
    /// </summary>
    private static Scene Table() => TestHost.Open(GameScenes.PlayTable).Scene();

    [Fact]
    public void The_dice_panel_holds_four_fading_uses_of_six_hidden_icons_each()
    {
        var scene = Table();
        var panel = scene.Get("DicePanel");

        Assert.Equal(new Vector2(116.6f, 30f), panel.GetComponent<UiRect>()!.Size);
        Assert.Equal(["D1", "D2", "D3", "D4"], panel.Children.Select(c => c.Name));
        for (var row = 0; row < 4; row++)
        {
            var use = panel.GetChild(row);
            Assert.NotNull(use.GetComponent<FadingGroup>());
            // The row counts from zero and the value from one, so the child named D1 holds
            // Icon_0_1 to Icon_0_6 and D4 holds Icon_3_1 to Icon_3_6, in that order.
            Assert.Equal(Enumerable.Range(1, 6).Select(v => $"Icon_{row}_{v}"), use.Children.Select(c => c.Name));
            Assert.All(use.Children, icon =>
            {
                Assert.False(icon.ActiveSelf);
                // The picture must be there while the icon is still hidden.
                Assert.NotNull(icon.GetComponent<Image>()!.Texture);
            });
        }
    }

    [Fact]
    public void The_dice_icons_show_their_values_pips()
    {
        var scene = Table();

        // The icons of the first row serve as the sample; the other rows are checked for names and
        // for having a picture, not for their pips.
        for (var value = 1; value <= 6; value++)
        {
            var texture = scene.Get($"Icon_0_{value}").GetComponent<Image>()!.Texture!;
            Assert.Equal(value, CountDarkSpots(texture));
        }
    }

    /// <summary>The number of separate dark, opaque patches in a picture.</summary>
    private static int CountDarkSpots(Texture2D texture)
    {
        // Marks the pixels already given to a spot, so that the scan does not count the same pip
        // again on its next row.
        var seen = new bool[texture.Width, texture.Height];
        var spots = 0;
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                if (seen[x, y] || !IsDark(texture.GetPixel(x, y)))
                {
                    continue;
                }

                // A dark pixel not yet seen must belong to a new spot, because the fill below
                // marks the whole of a spot before the scan moves on.
                spots++;
                var open = new Stack<(int X, int Y)>([(x, y)]);
                seen[x, y] = true;
                while (open.TryPop(out var p))
                {
                    // Neighbours are taken along the sides only, so two patches that touch just at
                    // a corner count as two.
                    foreach (var (nx, ny) in new[] { (p.X + 1, p.Y), (p.X - 1, p.Y), (p.X, p.Y + 1), (p.X, p.Y - 1) })
                    {
                        if (nx >= 0 && ny >= 0 && nx < texture.Width && ny < texture.Height && !seen[nx, ny] && IsDark(texture.GetPixel(nx, ny)))
                        {
                            // Marked when pushed and not when popped, so a pixel reached from
                            // several sides goes on the stack once.
                            seen[nx, ny] = true;
                            open.Push((nx, ny));
                        }
                    }
                }
            }
        }

        return spots;

        // Needs nearly full opacity and a low sum of the three colours: an opaque (0.2, 0.2, 0.2)
        // sums to 0.6 and is dark, a mid grey at 1.5 is not, and a transparent black pixel is
        // ruled out by its alpha.
        static bool IsDark(Color c) => c.A > 0.9f && c.R + c.G + c.B < 0.9f;
    }

    [Fact]
    public void The_message_box_waits_closed_with_the_first_game_note_first_its_close_button_second_the_roll_message_third_and_the_level_note_fourth()
    {
        var box = Table().Get("MessageBox");

        // Closed means scaled to zero, not switched off, so ActiveSelf would not tell whether the
        // box is open.
        Assert.Equal(Vector3.Zero, box.LocalScale);
        var animator = box.GetComponent<Animator>()!;
        Assert.True(animator.HasState("PopUp_note"));
        Assert.True(animator.HasState("PopUp_note_close"));
        Assert.Equal("FirstGame_note", box.GetChild(0).Name);
        Assert.False(box.GetChild(0).ActiveSelf);
        Assert.NotNull(box.GetChild(0).GetComponent<FadingGroup>());
        Assert.Equal("MsgClose", box.GetChild(1).Name);
        Assert.NotNull(box.GetChild(1).GetComponent<Button>());
        Assert.True(box.GetChild(1).GetComponent<Animator>()!.HasState("close_msg_btn"));
        Assert.Equal("RollDice_msg", box.GetChild(2).Name);
        Assert.Equal("Roll the dice: the higher die starts", box.GetChild(2).GetComponent<Text>()!.Content);
        Assert.Equal("RobotLevelNote", box.GetChild(3).Name);
        Assert.False(box.GetChild(3).ActiveSelf);
        // Together with the indexes above this fixes the full list of children; an extra one fails
        // even if it is added at the end.
        Assert.Equal(4, box.Children.Count);
    }

    [Theory]
    [InlineData("Msg_Of_P1", "White starts")]
    [InlineData("Msg_oF_P2", "Black starts")]
    [InlineData("Msg_Of_Even_Dice_situation", "Equal dice: roll again")]
    public void The_opening_results_wait_hidden_in_the_pop_up(string name, string text)
    {
        var scene = Table();
        var message = scene.Get(name);

        Assert.Same(scene.Get("MsgPopDown"), message.Parent);
        Assert.False(message.ActiveSelf);
        Assert.Equal(text, message.GetComponent<Text>()!.Content);
        // The animator sits on the shared parent and not on the message, so the three results come
        // and go with the same two states.
        Assert.True(message.Parent!.GetComponent<Animator>()!.HasState("PopUp_note"));
        Assert.True(message.Parent!.GetComponent<Animator>()!.HasState("PopUp_note_close"));
    }

    [Theory]
    [InlineData("RollDiceButton", true)]
    [InlineData("UndoButton", false)]
    [InlineData("MenuButton", false)]
    [InlineData("HelpButton", false)]
    [InlineData("StartGameButton", false)]
    [InlineData("P1_DiceText", false)]
    [InlineData("P2_DiceText", false)]
    [InlineData("WhitePipCount", true)]
    [InlineData("BlackPipCount", true)]
    [InlineData("P1_Label", true)]
    [InlineData("P2_Label", true)]
    public void Widgets_start_shown_or_hidden_as_the_game_begins(string name, bool shown)
    {
        Assert.Equal(shown, Table().Get(name).ActiveSelf);
    }

    [Theory]
    [InlineData("WhitePipCount")]
    [InlineData("BlackPipCount")]
    public void Each_pip_count_starts_at_167(string name)
    {
        // The count follows from the standard opening position: 2 checkers on the 24 point, 5 on
        // the 13, 3 on the 8 and 5 on the 6 give 48 + 65 + 24 + 30 = 167.
        Assert.Equal("167", Table().Get(name).GetComponent<Text>()!.Content);
    }

    [Fact]
    public void The_start_button_pops_in_and_out()
    {
        var animator = Table().Get("StartGameButton").GetComponent<Animator>()!;

        Assert.True(animator.HasState("start_game_btn"));
        Assert.True(animator.HasState("start_game_btn_rev"));
    }

    [Fact]
    public void Every_widget_lies_on_a_720p_screen()
    {
        var host = TestHost.Open(GameScenes.PlayTable);
        var screen = host.Services.Screen;

        // Leaves out the message box and its direct children, since the box starts at scale zero.
        // Widgets nested deeper in it are still looked at.
        foreach (var rect in host.Scene().FindComponents<UiRect>().Where(r => r.Owner.Name != "MessageBox" && r.Owner.Parent?.Name != "MessageBox"))
        {
            var r = UiSystem.ComputeRect(rect.Owner, screen);
            // A widget that takes up no width cannot reach off the screen, so its position is not
            // judged.
            if (r.Width == 0)
            {
                continue;
            }

            // Touching the edge is allowed: on a screen 1280 wide, a widget at x = 1200 passes
            // with a width of 80 and fails with 81.
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= screen.Width && r.Y + r.Height <= screen.Height, $"{rect.Owner.Name} reaches off the screen: {r}.");
        }
    }
}
