/*
 * Checks that the physics refuses values it cannot compute with, and that a refusal leaves the
 * simulation as it was. For settings, a die that gets the bad value is compared with a twin in a
 * second host that does not. A position that becomes NaN is handled differently: it is not
 * refused, but the body is left out of the simulation until its position is usable again.
 */
namespace Backgammon.Tests.Platform.Physics;

public class BadInputTests
{
    /// <summary>
    /// Actions cannot be written in attributes, so the theory passes a name and looks the action up
    /// here. A new entry also needs its own InlineData row, or it is not run; a row with no entry
    /// fails with KeyNotFoundException, which is no ArgumentException.
    /// </summary>
    private static readonly Dictionary<string, Action<RigidBody, BoxCollider, PhysicsWorld>> BadSettings = new()
    {
        ["mass 0"] = (b, _, _) => b.Mass = 0,
        ["mass NaN"] = (b, _, _) => b.Mass = float.NaN,
        ["negative drag"] = (b, _, _) => b.LinearDrag = -1,
        ["endless spin drag"] = (b, _, _) => b.AngularDrag = float.PositiveInfinity,
        ["NaN velocity"] = (b, _, _) => b.Velocity = new Vector3(float.NaN, 0, 0),
        ["endless spin"] = (b, _, _) => b.AngularVelocity = new Vector3(0, float.PositiveInfinity, 0),
        ["endless push"] = (b, _, _) => b.AddForce(new Vector3(0, float.PositiveInfinity, 0), ForceMode.Impulse),
        ["push at NaN"] = (b, _, _) => b.AddForceAtPosition(Vector3.UnitY, new Vector3(float.NaN, 0, 0)),
        ["bounce above 1"] = (_, c, _) => c.Restitution = 1.5f,
        ["negative friction"] = (_, c, _) => c.Friction = -0.1f,
        ["negative size"] = (_, c, _) => c.Size = new Vector3(1, -1, 1),
        ["NaN centre"] = (_, c, _) => c.Center = new Vector3(0, float.NaN, 0),
        ["NaN gravity"] = (_, _, w) => w.Gravity = new Vector3(0, float.NaN, 0),
        ["zero step"] = (_, _, w) => w.FixedStep = 0,
        ["step too long"] = (_, _, w) => w.FixedStep = 1f / 30f,
        ["no steps per frame"] = (_, _, w) => w.MaxStepsPerFrame = 0,
    };

    [Theory]
    [InlineData("mass 0")]
    [InlineData("mass NaN")]
    [InlineData("negative drag")]
    [InlineData("endless spin drag")]
    [InlineData("NaN velocity")]
    [InlineData("endless spin")]
    [InlineData("endless push")]
    [InlineData("push at NaN")]
    [InlineData("bounce above 1")]
    [InlineData("negative friction")]
    [InlineData("negative size")]
    [InlineData("NaN centre")]
    [InlineData("NaN gravity")]
    [InlineData("zero step")]
    [InlineData("step too long")]
    [InlineData("no steps per frame")]
    public void A_bad_setting_is_refused_with_a_message_and_the_die_falls_on_as_before(string setting)
    {
        RigidBody die = null!;
        var host = TestHost.Start(s => die = PhysicsTable.Die(s, new Vector3(0, 5, 0)));
        var collider = die.GetComponent<BoxCollider>()!;
        host.RunFrames(10);
        // The twin falls from the same place for the same number of frames, so it shows where the
        // die would be without the bad setting.
        var reference = TestHost.Start(s => PhysicsTable.Die(s, new Vector3(0, 5, 0)));
        reference.RunFrames(10);

        // ThrowsAny also accepts derived types, such as ArgumentOutOfRangeException.
        var error = Assert.ThrowsAny<ArgumentException>(() => BadSettings[setting](die, collider, host.Scene!.Physics));
        Assert.False(string.IsNullOrWhiteSpace(error.Message));

        host.RunFrames(20);
        reference.RunFrames(20);
        // The positions are compared exactly, which works because equal scenes run through equal
        // steps give equal results. Even a trace of the refused value in the body or the world
        // would show.
        Assert.Equal(reference.Scene!.Get("Die").Position, die.Owner.Position);
        Assert.Equal(new Vector3(1), collider.Size);
        Assert.Equal(1, die.Mass);
    }

    [Fact]
    public void A_box_whose_object_is_moved_to_NaN_is_left_out_with_one_log_line_and_returns_once_fixed()
    {
        RigidBody die = null!;
        RigidBody other = null!;
        var host = TestHost.Start(s =>
        {
            PhysicsTable.Board(s);
            die = PhysicsTable.Die(s, new Vector3(0, 0.5f, 0));
            other = PhysicsTable.Die(s, new Vector3(3, 2, 0), "Other");
        });
        host.RunFrames(5);

        die.Owner.Position = new Vector3(float.NaN, 0, 0);
        host.RunFor(1);

        // The box stays at NaN for a whole second of frames, but the error may be logged once
        // only. The other die must still land as usual, with its centre at 0.5 above the board.
        Assert.Single(host.LogLines, l => l.Level == LogLevel.Error && l.Line.Contains("'Die'"));
        Assert.Equal(0.5f, other.Owner.Position.Y, 0.02f);

        // The new place is away from the other die, so the two cannot touch. The die must then
        // fall from height 2 and come to rest without being added again.
        die.Owner.Position = new Vector3(-3, 2, 0);
        host.RunFor(1);
        Assert.Equal(0.5f, die.Owner.Position.Y, 0.02f);
        Assert.Equal(-3, die.Owner.Position.X, 0.01f);
    }
}
