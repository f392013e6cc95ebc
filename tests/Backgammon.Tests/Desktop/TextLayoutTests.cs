/*
 * Pins down how text is wrapped to a pixel width, using a measure simple enough that each expected
 * break can be worked out by hand.
 */
using Backgammon.Desktop;

namespace Backgammon.Tests.Desktop;

public class TextLayoutTests
{
    // Every letter and space is 10 pixels wide.
    private static float Measure(string s) => s.Length * 10f;

    /// <summary>
    /// The 13 chars of "Roll the dice" measure 130, so width 130 keeps one line and 129 breaks it.
    /// A word wider than the line is cut, and width 0 turns wrapping off.
    /// </summary>
    public static TheoryData<string, float, string[]> Cases => new()
    {
        { "Roll the dice", 200, ["Roll the dice"] },
        { "Roll the dice", 130, ["Roll the dice"] },
        { "Roll the dice", 129, ["Roll the", "dice"] },
        { "Roll the dice", 40, ["Roll", "the", "dice"] },
        { "Your turn\nRoll", 500, ["Your turn", "Roll"] },
        { "Your turn\r\n\nRoll", 500, ["Your turn", "", "Roll"] },
        { "Double  spaced  words", 100, ["Double", "spaced", "words"] },
        { "Unbreakable", 40, ["Unbr", "eaka", "ble"] },
        { "a Unbreakable b", 40, ["a", "Unbr", "eaka", "ble", "b"] },
        { "Anything at all", 0, ["Anything at all"] },
        { "", 100, [""] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Lines_break_between_words_to_fit_the_width(string text, float width, string[] expected)
    {
        Assert.Equal(expected, TextLayout.Wrap(text, width, Measure));
    }

    [Fact]
    public void A_letter_outside_the_basic_plane_is_never_cut_in_half()
    {
        // The symbol in the middle takes two chars, so filling the line with three chars would cut
        // it after its first half.
        var word = "ab\U0001F3B2cd";

        var lines = TextLayout.Wrap(word, 30, Measure);

        Assert.Equal(word, string.Concat(lines));
        Assert.All(lines, l => Assert.False(char.IsHighSurrogate(l[^1])));
    }
}
