/*
 * Checks that InputState lets a frame act on one press only. A pointer press wins over all keys,
 * and without one the first key in the given order wins. Whatever is passed over stays in Raw, so
 * a recording loses nothing.
 */
namespace Backgammon.Tests.Platform.Hosting;

public class OnePressPerFrameTests
{
    /// <summary>
    /// An empty text gives no keys, since the empty entry is removed before parsing.
    /// </summary>
    private static Key[] Keys(string names) =>
        [.. names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<Key>)];

    [Theory]
    // pointer pressed, held, Control held, the keys that went down in their order; what the frame acts on
    [InlineData(false, false, false, "", false, "")]
    [InlineData(true, true, false, "", true, "")]
    [InlineData(false, false, false, "Space", false, "Space")]
    [InlineData(false, false, false, "Escape Space", false, "Escape")]
    [InlineData(false, false, false, "Space Escape", false, "Space")]
    [InlineData(false, true, false, "Enter Z Escape", false, "Enter")]
    [InlineData(true, true, false, "Space", true, "")]
    [InlineData(true, true, false, "Escape Enter", true, "")]
    [InlineData(false, false, true, "Z", false, "Z")]
    [InlineData(false, false, true, "Z Space", false, "Z")]
    [InlineData(false, false, true, "Space Z", false, "Space")]
    [InlineData(true, true, true, "Z", true, "")]
    public void A_frame_acts_on_its_first_press_alone_the_pointer_before_any_key(
        bool pressed, bool held, bool control, string keys, bool pointerPress, string keySeen)
    {
        var input = new InputState();

        input.BeginFrame(new Vector2(3, 4), pressed, held, control, Keys(keys));

        Assert.Equal(pointerPress, input.PrimaryPressed);
        Assert.Equal(held, input.PrimaryHeld);
        Assert.Equal(control, input.ControlHeld);
        // Asks for every key in turn, so a second key that is seen would fail the check. For
        // "Space Escape" with no pointer press the result is Space alone. A pointer that is merely
        // held does not block the keys, as the row with "Enter Z Escape" shows.
        Assert.Equal(Keys(keySeen), Enum.GetValues<Key>().Where(input.IsKeyPressed));
        Assert.Equal(new RawInput(new Vector2(3, 4), pressed, held, control, Keys(keys)), input.Raw);
    }

    [Fact]
    public void A_key_of_one_frame_is_gone_in_the_next()
    {
        var input = new InputState();
        input.BeginFrame(Vector2.Zero, false, false, false, [Key.Escape, Key.Space]);

        // Beginning a frame without keys replaces the keys of the one before; nothing is carried
        // over.
        input.BeginFrame(Vector2.Zero, false, false, false);

        Assert.DoesNotContain(Enum.GetValues<Key>(), input.IsKeyPressed);
    }
}
