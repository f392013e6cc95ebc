namespace Backgammon.Tests.Dice;

/// <summary>
/// Thrown dice come down flat on the field, in the thrower's half, and the readers report the faces they lie on.
/// A die that stays unread is thrown again from where it lies, clear of what held it, and is then read.
/// </summary>
public class DiceThrowLandingTests
{
    /// <summary>Real seconds a throw may take to be read before the test gives up on it.</summary>
    private const double ReadLimit = 10;

    /// <summary>A thrown die comes to rest at least this far into the field from the thrower's edge.</summary>
    private const float MinDepth = 3f;

    private sealed class ThrowTable
    {
        public ThrowTable(int seed)
        {
            Host = TestHost.Open(GameScenes.PlayTable, options: new HostOptions { Seed = seed });
        }

        public HeadlessHost Host { get; }

        public DiceRoll Roll => DiceRoll.DiceRollClass!;

        public SceneObject[] Dice => [Roll.dice1_rb!.Owner, Roll.dice2_rb!.Owner];

        public bool ThrowOver => Dice_Tracker1.DiceTracker1Class!.DontTrackDiceNumber;

        public int[] Read => Player.PlayerClass!.Dice_number.Take(2).ToArray();
    }

    /// <summary>The value of the face whose normal points most nearly up.</summary>
    private static int FaceOnTop(SceneObject die) => DieFaces.OnTop(die.Rotation).Value;

    /// <summary>
    /// The die lies on the field of the given side's half (White 1 on the left, Black 2 on the right), not on a rail
    /// or the other die, at least <paramref name="minDepth"/> into it from the thrower's edge.
    /// </summary>
    private static void AssertLiesInHalf(SceneObject die, int side, float minDepth = MinDepth)
    {
        var p = die.Position;
        // A die read at the top of a last low bounce is put to sleep there, a little above the field; on a rail or on
        // the other die it would lie a whole die higher.
        Assert.True(p.Z > TableGeometry.FieldMinZ && p.Z < TableGeometry.FieldMaxZ && p.Y < 0.8f, $"{die.Name} came to rest at {p}, off the field.");
        var depth = side == 1 ? TableGeometry.FieldMaxZ - p.Z : p.Z - TableGeometry.FieldMinZ;
        Assert.True(depth > minDepth, $"{die.Name} came to rest at {p}, only {depth:0.0} into the field.");
        Assert.True(side == 1 ? p.X > TableGeometry.FieldMinX && p.X < -TableGeometry.BarHalfWidth : p.X > TableGeometry.BarHalfWidth && p.X < TableGeometry.FieldMaxX,
            $"{die.Name} came to rest at {p}, outside the thrower's half.");
    }

    private static void AssertReadAsTheyLie(ThrowTable t)
    {
        Assert.Equal(t.Dice.Select(FaceOnTop), t.Read);
        Assert.Equal(1f, t.Host.Clock.TimeScale);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Turn_throws_of_both_sides_land_in_the_throwers_half_and_are_read_as_the_dice_lie(int seed)
    {
        var t = new ThrowTable(seed);
        show_time_of_dice.ShowTimeOfDice!.Enabled = false;

        for (var turn = 0; turn < 6; turn++)
        {
            t.Roll.ResetAllData();
            var side = Player.PlayerClass!.player_number;
            t.Host.RunUntil(() => t.ThrowOver, ReadLimit);

            Assert.All(t.Dice, d => AssertLiesInHalf(d, side));
            AssertReadAsTheyLie(t);

            // The turn is played before the next throw.
            t.Host.RunFor(2);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void In_the_opening_throw_each_die_lands_in_its_own_sides_half_and_is_read(int seed)
    {
        var t = new ThrowTable(seed);

        t.Roll.Roll_Dice_btn();
        t.Host.RunUntil(() => t.ThrowOver, ReadLimit);

        AssertLiesInHalf(t.Dice[0], 1);
        AssertLiesInHalf(t.Dice[1], 2);
        AssertReadAsTheyLie(t);
    }

    [Fact]
    public void A_die_that_cannot_be_read_is_thrown_again_once_the_limit_has_passed_and_then_read()
    {
        var t = new ThrowTable(1);
        show_time_of_dice.ShowTimeOfDice!.Enabled = false;
        var faces = t.Dice[0].Children.Select(c => c.GetComponent<BoxCollider>()).OfType<BoxCollider>().ToList();
        faces.ForEach(f => f.Enabled = false);

        t.Roll.ResetAllData();
        var side = Player.PlayerClass!.player_number;
        var thrown = t.Host.Clock.GameTime;
        bool Rethrown() => t.Host.Log.Any(l => l.Contains("Dice_1 lay unread", StringComparison.Ordinal));
        t.Host.RunUntil(() => t.Host.Clock.GameTime - thrown >= DieReading.UnreadLimit - 0.2, ReadLimit);
        Assert.False(Rethrown());
        Assert.Equal(0, t.Read[0]);

        t.Host.RunUntil(Rethrown, ReadLimit);
        Assert.InRange(t.Host.Clock.GameTime - thrown, DieReading.UnreadLimit, DieReading.UnreadLimit + 0.2);
        faces.ForEach(f => f.Enabled = true);
        t.Host.RunUntil(() => t.ThrowOver, ReadLimit);

        AssertLiesInHalf(t.Dice[0], side);
        AssertReadAsTheyLie(t);
    }

    [Theory]
    [InlineData("beside the other die", -9.05f, 12f, -1f, 0f)]
    [InlineData("against the left rail", -12.6f, 15f, 1f, 0f)]
    [InlineData("against the near rail", -5f, 21.4f, 0f, -1f)]
    public void A_die_thrown_again_is_lifted_and_tossed_clear_of_what_held_it(string where, float x, float z, float awayX, float awayZ)
    {
        var t = new ThrowTable(1);
        var (die, other) = (t.Dice[0], t.Dice[1]);
        foreach (var (d, place) in new[] { (die, new Vector3(x, 0.5f, z)), (other, new Vector3(-8f, 0.5f, 12f)) })
        {
            d.Position = place;
            d.Rotation = Quaternion.Identity;
            d.GetComponent<RigidBody>()!.IsKinematic = false;
        }

        var body = die.GetComponent<RigidBody>()!;
        var left = DieReading.WatchUnread(body, waiting: true, DieReading.UnreadLimit, deltaTime: 0, t.Host.Services.Random);

        Assert.Equal(0, left);
        Assert.Equal(0.5f + 1.5f, die.Position.Y, 3);
        var toss = body.Velocity;
        Assert.True(Vector2.Dot(Vector2.Normalize(new Vector2(toss.X, toss.Z)), new Vector2(awayX, awayZ)) > 0.3f, $"A die {where} was tossed along {toss}.");

        t.Host.RunUntil(() => t.ThrowOver, ReadLimit);
        AssertLiesInHalf(die, 1, minDepth: 0);
        AssertReadAsTheyLie(t);
    }
}
