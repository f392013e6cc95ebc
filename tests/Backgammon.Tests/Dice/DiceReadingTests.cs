/*
 * Lays dice in chosen positions on the table and checks what the game makes of them: the value
 * read, the end of the throw, the knock on landing, the meeting with a wall piece, and the second
 * throw of a die that stays unread. A test starts from Armed, which opens a table and unlocks
 * reading, then usually places dice with Lay and lets the host run frames. Some results sit in
 * shared static objects such as Dice_Tracker1.DiceTracker1Class, so Armed has to come before they
 * are used.
 */
using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.Dice;

public class DiceReadingTests
{
    [Theory]
    [InlineData(1, 1)] [InlineData(1, 2)] [InlineData(1, 3)] [InlineData(1, 4)] [InlineData(1, 5)] [InlineData(1, 6)]
    [InlineData(2, 1)] [InlineData(2, 2)] [InlineData(2, 3)] [InlineData(2, 4)] [InlineData(2, 5)] [InlineData(2, 6)]
    public void A_die_at_rest_reads_the_face_on_top(int die, int value)
    {
        var t = Armed();
        var body = Die(t, die);
        Lay(body, new Vector3(die == 1 ? -6 : 6, 0.5f, 10), DieFaces.ValueOnTop[value - 1]);

        t.Host.RunFrames(3);

        // One reading shows in three places: the player's Dice_number, the tracker that belongs to
        // the die, and the die's set flag.
        Assert.Equal(value, t.Player.Dice_number[die - 1]);
        Assert.Equal(value, die == 1 ? Dice_Tracker.DiceTrackerClass!.diceNumber1 : Dice_Tracker1.DiceTracker1Class!.diceNumber2);
        Assert.True(die == 1 ? t.DiceRoll.Dice1_set : t.DiceRoll.Dice2_set);
    }

    [Theory]
    // tilt of the die about x in degrees, whether a face counts as up
    [InlineData(8, true)]
    [InlineData(35, false)]
    [InlineData(45, false)]
    public void A_die_tilted_far_from_flat_shows_no_face(float tilt, bool read)
    {
        var t = Armed();
        var body = Die(t, 1);
        // Without gravity the die keeps its tilt at this height instead of falling and settling
        // flat.
        body.UseGravity = false;
        Lay(body, new Vector3(-6, 3, 10), Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt * MathF.PI / 180));

        t.Host.RunFrames(3);

        // Unturned, the die has its 4 on top, so 4 is the value to expect at 8 degrees; an unread
        // die leaves 0.
        Assert.Equal(read ? 4 : 0, t.Player.Dice_number[0]);
    }

    [Fact]
    public void Die_1_keeps_its_first_slow_reading_while_die_2_is_read_again_until_both_are_read()
    {
        var t = Armed();
        var die1 = Die(t, 1);
        var die2 = Die(t, 2);
        Lay(die2, new Vector3(6, 0.5f, 10), DieFaces.ValueOnTop[2]);
        die1.UseGravity = false;
        Lay(die1, new Vector3(-6, 3, 10), DieFaces.ValueOnTop[0]);
        // Set after Lay, which clears the velocity. At speed 2 die 1 is too fast to be read, so
        // its number stays 0.
        die1.Velocity = new Vector3(2, 0, 0);
        t.Host.RunFrames(3);
        Assert.Equal((0, 3), (t.Player.Dice_number[0], t.Player.Dice_number[1]));

        // Die 2 turns over to 5 before die 1 is read: its value follows.
        die2.Owner.Rotation = DieFaces.ValueOnTop[4];
        t.Host.RunFrames(3);
        Assert.Equal(5, t.Player.Dice_number[1]);

        die1.Velocity = Vector3.Zero;
        t.Host.RunFrames(2);
        Assert.Equal(1, t.Player.Dice_number[0]);
        // Both dice are read by now, so turning them to 6 and 2 must not change the stored 1 and
        // 5.
        die1.Owner.Rotation = DieFaces.ValueOnTop[5];
        die2.Owner.Rotation = DieFaces.ValueOnTop[1];
        t.Host.RunFrames(3);
        Assert.Equal((1, 5), (t.Player.Dice_number[0], t.Player.Dice_number[1]));
    }

    /// <summary>
    /// An icon's index is 6 times its place plus the value less 1: for 3 and 5 that gives 0 + 2 = 2
    /// and 6 + 4 = 10. Doubles fill four places, so 6 and 6 give 5, 11, 17 and 23.
    /// </summary>
    [Theory]
    // die 1, die 2, the dice icons shown, the panel's height, doubles
    [InlineData(6, 6, new[] { 5, 11, 17, 23 }, 55f, true)]
    [InlineData(3, 5, new[] { 2, 10 }, 30f, false)]
    [InlineData(5, 3, new[] { 4, 8 }, 30f, false)]
    public void Once_both_dice_are_read_the_throw_ends_and_the_icons_show_it(int value1, int value2, int[] icons, float panelHeight, bool doubles)
    {
        var t = Armed();
        var p = t.Player;
        Show(t, opening: false);

        // The dice come to lie with the readers looking away, as thrown dice lie once the physics has placed them.
        var reader = Dice_Tracker1.DiceTracker1Class!;
        // Holds the readers off for the two frames in which the dice settle, so that reading
        // starts on dice that already lie still.
        reader.DontTrackDiceNumber = true;
        p.Dice_number[0] = -1;
        Lay(Die(t, 1), new Vector3(-6, 0.5f, 10), DieFaces.ValueOnTop[value1 - 1]);
        Lay(Die(t, 2), new Vector3(6, 0.5f, 10), DieFaces.ValueOnTop[value2 - 1]);
        t.Host.RunFrames(2);
        reader.DontTrackDiceNumber = false;
        p.Dice_number[0] = 0;
        // A throw in flight has this fast clock and fivefold gravity; the end of the reading has
        // to put both back to normal.
        t.Host.Clock.TimeScale = 3;
        t.Scene.Physics.Gravity = PhysicsWorld.DefaultGravity * 5;

        t.Host.RunFrames(3);

        Assert.True(reader.DontTrackDiceNumber);
        Assert.All(new[] { Die(t, 1), Die(t, 2) }, d => Assert.True(d.Velocity.Length() < 0.05f, $"{d.Owner.Name} still moves at {d.Velocity}"));
        Assert.Equal(1f, t.Host.Clock.TimeScale);
        Assert.Equal(PhysicsWorld.DefaultGravity, t.Scene.Physics.Gravity);
        Assert.False(p.even_dice || p.opposite_dice);

        // The flags for doubles or for two different values come with a delay: still unset just
        // after the reading, they are due within this time.
        t.Host.RunFor(0.55);

        Assert.Equal(doubles, p.even_dice);
        Assert.Equal(!doubles, p.opposite_dice);
        Assert.Equal(icons, Enumerable.Range(0, 24).Where(k => reader.Dince_Monitor[k]!.Owner.ActiveSelf));
        Assert.Equal(panelHeight, reader.dice_panel!.Owner.GetComponent<UiRect>()!.Size.Y);
        Assert.Equal(p.Who == "White" ? 1 : 2, p.player_number);
        Assert.Equal((value1, value2), (p.Dice_number[0], p.Dice_number[1]));
        Assert.NotEqual("", p.Who);
    }

    [Fact]
    public void During_the_opening_roll_the_read_throw_starts_no_turn()
    {
        var t = Armed();
        // With the opening roll still on, the throw is marked as two different values, but Who
        // must stay as Armed left it.
        Show(t, opening: true);
        Lay(Die(t, 1), new Vector3(-6, 0.5f, 10), DieFaces.ValueOnTop[4]);
        Lay(Die(t, 2), new Vector3(6, 0.5f, 10), DieFaces.ValueOnTop[1]);

        t.Host.RunFor(1);

        Assert.True(t.Player.opposite_dice);
        Assert.Equal("", t.Player.Who);
    }

    [Theory]
    // relative speed of the landing, the clip, the volume
    [InlineData(12f, "DiceHard", 2.4f)]
    [InlineData(8f, "DiceSoft", 1.6f)]
    public void A_landing_knocks_louder_the_harder_it_is(float speed, string clip, float volume)
    {
        var t = Armed();
        var source = Die(t, 1).Owner.GetComponent<AudioSource>()!;
        var board = t.Scene.Get("BoardSurface").GetComponent<BoxCollider>()!;
        var contact = new Contact(board, new Vector3(0, -speed, 0), Vector3.Zero, Vector3.UnitY);

        // PlayKnock is called directly with a made-up contact. The volume is the speed times 0.2,
        // so 12 gives 2.4 and 8 gives 1.6, and the limit of 10 between those speeds picks the hard
        // or the soft clip. The pitch is drawn between 1 and 1.75.
        var played = DieReading.PlayKnock(source, contact, t.Host.Services.Random, 1f, 1.75f, 0.2f, 10f, SoundBank.DiceSoft, SoundBank.DiceHard);

        Assert.Equal(volume, played, 4);
        var sound = Assert.Single(t.Host.Sounds, s => s.Source == "Dice_1");
        Assert.Equal(clip, sound.Clip);
        Assert.Equal(volume, sound.VolumeScale, 4);
        Assert.InRange(sound.Pitch, 1f, 1.75f);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(2, 0)]
    public void A_die_landing_on_the_board_knocks_when_sound_is_on_and_is_stopped_soon_after(int die, int sound)
    {
        var t = Armed($"sound={sound}");
        var body = Die(t, die);
        t.DiceRoll.StopRolling = true;
        Lay(body, new Vector3(die == 1 ? -6 : 6, 2.5f, 10), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f));
        body.Velocity = new Vector3(3, -4, 0);

        // With sound off no knock is recorded, so the die's height has to end the wait as well.
        t.Host.RunUntil(() => t.Host.Sounds.Any(s => s.Source == "Dice_" + die) || body.Owner.Position.Y < 0.6f, 3);

        Assert.Equal(sound == 1, t.Host.Sounds.Any(s => s.Source == "Dice_" + die));
        if (die == 2)
        {
            // Die 2's landing arms the opening-roll watch, and half a second later gravity pulls five times harder.
            Assert.False(t.DiceRoll.StopRolling);
            t.Host.RunFor(0.55);
            Assert.Equal(PhysicsWorld.DefaultGravity * 5, t.Scene.Physics.Gravity);
        }
    }

    [Theory]
    [InlineData("Walls_D1_Far", true)]
    [InlineData("Middle_Wall", false)]
    public void A_die_running_into_a_wall_piece_drops_and_the_piece_gives_way(string wall, bool stops)
    {
        var t = Armed();
        var body = Die(t, 1);
        var piece = t.Scene.Get(wall);
        var box = piece.GetComponent<BoxCollider>()!;
        var heading = wall == "Middle_Wall" ? new Vector3(-1, 0, 0) : new Vector3(0, 0, -1);
        body.UseGravity = false;
        // The die starts 1.2 short of the piece and moves at 6, so it gets there within 0.2 s,
        // half of the time run below.
        Lay(body, (piece.Position - heading * 1.2f) with { Y = 2.5f }, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f));
        body.Velocity = heading * 6;

        t.Host.RunFor(0.4);

        // The far wall piece switches its box off when hit, while the middle wall keeps its box
        // on.
        Assert.Equal(!stops, box.Enabled);
        if (stops)
        {
            Assert.True(body.Velocity.Length() < 1f, $"the die still moves at {body.Velocity}");
        }
    }

    [Fact]
    public void A_die_that_goes_unread_is_thrown_again_from_where_it_lies()
    {
        var t = Armed();
        var body = Die(t, 1);
        t.Host.Clock.TimeScale = 3;
        body.UseGravity = false;
        Lay(body, new Vector3(-6, 3, 10), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.8f));

        // Floating tilted, it is never read; the wait counts game time, so at three times the speed it is a third as long.
        var thrownAgainAt = -1.0;
        var start = t.Host.Clock.RealTime;
        // If the die is not thrown within the whole limit, thrownAgainAt stays -1 and fails the
        // range check.
        while (t.Host.Clock.RealTime - start < DieReading.UnreadLimit)
        {
            t.Host.RunFrames(1);
            // The die floats at 3 and a new throw first lifts it by 1.5, so passing 4 marks the
            // throw.
            if (body.Owner.Position.Y > 4)
            {
                thrownAgainAt = t.Host.Clock.RealTime - start;
                break;
            }
        }

        Assert.InRange(thrownAgainAt, DieReading.UnreadLimit / 3 - 0.05, DieReading.UnreadLimit / 3 + 0.05);
        Assert.True(body.Velocity.Y > 1, "the die was not thrown up again");

        // Thrown again, it lands and is read like any die.
        body.UseGravity = true;
        t.Host.RunUntil(() => t.Player.Dice_number[0] > 0, 10);
    }

    /// <summary>A table between turns with the dice ready to be read: not yet read, the opening roll over.</summary>
    private static Table Armed(string settings = "")
    {
        var t = Table.Open("W0x2 B23x2 white", "mode=2 Amateur=1 " + settings);
        Show(t, opening: false);
        Dice_Tracker1.DiceTracker1Class!.DontTrackDiceNumber = false;
        t.DiceRoll.Dice1_set = t.DiceRoll.Dice2_set = false;
        // Cleared so that a test can tell whether the throw it reads has started a turn.
        t.Player.Who = "";
        return t;
    }

    /// <summary>
    /// The two settings go opposite ways: during the opening roll the component runs and has
    /// detected no player; afterwards it is off and has.
    /// </summary>
    private static void Show(Table t, bool opening)
    {
        var show = show_time_of_dice.ShowTimeOfDice!;
        show.PlayerDetectedAtFrstRoll = !opening;
        show.Enabled = opening;
    }

    private static RigidBody Die(Table t, int die) => (die == 1 ? t.DiceRoll.dice1_rb : t.DiceRoll.dice2_rb)!;

    /// <summary>
    /// Puts a die at rest in place, free for the physics to move. Both velocities are cleared, so a
    /// caller who wants it moving must set Velocity afterwards.
    /// </summary>
    private static void Lay(RigidBody die, Vector3 position, Quaternion rotation)
    {
        die.IsKinematic = false;
        die.Owner.Position = position;
        die.Owner.Rotation = rotation;
        die.Velocity = Vector3.Zero;
        die.AngularVelocity = Vector3.Zero;
    }
}
