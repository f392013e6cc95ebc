/*
 * These tests run a headless scene frame by frame and measure what a player would see of an
 * impact: how far the camera moves and turns, when a wall piece lets a die through, and what a
 * press on the board clears. Most shake tests build a ShakeStage, take the camera's pose as the
 * start, call allow_to_shake and then read the poses that Trace collects. The strength and angle
 * tests call CameraShake directly, while the hit and the press run on a full Table. The starting
 * pose must be taken before the shake is asked for, as all angles are measured from it by Degrees.
 */
using Backgammon.Tests.BoardTests;
using Backgammon.Tests.Platform.Physics;
using Backgammon.Tests.TurnTests;

namespace Backgammon.Tests.Dice;

public class ImpactEffectTests
{
    /// <summary>Frames enough to see a whole shake of 2 game seconds at normal clock speed, and a little more.</summary>
    private const int ShakeFrames = 150;

    /// <summary>
    /// At distance 0 the shaker sits on the camera, so there is no line to move along and only the
    /// turn is left. At 100 of 100 the shake has faded to nothing, and at 250 it must not come back
    /// with its sign reversed. A fade distance of 0 must give stillness too, not a division that
    /// ends in NaN.
    /// </summary>
    [Theory]
    // shaker's distance from the camera, fade distance, camera moves, camera turns
    [InlineData(0f, 100f, false, true)]
    [InlineData(10f, 100f, true, true)]
    [InlineData(100f, 100f, false, false)]
    [InlineData(250f, 100f, false, false)]
    [InlineData(0f, 0f, false, false)]
    public void A_shake_moves_the_camera_along_the_line_to_the_shaker_and_turns_it_less_the_farther_the_shaker_is(
        float distance, float fadeDistance, bool moves, bool turns)
    {
        var stage = ShakeStage.Open(distance);
        var shaker = stage.Shakers[0];
        shaker.DistanceForce = fadeDistance;
        var start = (stage.Eye.Position, stage.Eye.Rotation);

        shaker.allow_to_shake();
        var trace = stage.Trace(ShakeFrames);

        var moved = trace.Max(f => Vector3.Distance(f.Position, start.Position));
        var turned = trace.Max(f => Degrees(f.Rotation, start.Rotation));
        Assert.Equal(moves, moved > 1e-3f);
        if (!moves)
        {
            Assert.Equal(start.Position, stage.Eye.Position);
        }
        else
        {
            // Only along the line to the shaker.
            var along = Vector3.Normalize(shaker.Owner.Position - start.Position);
            // As the line has unit length, the cross product's length is the part of the drift at
            // right angles to it. Any movement towards or away from the shaker gives 0 here.
            var drift = stage.Eye.Position - start.Position;
            Assert.True(Vector3.Cross(drift, along).Length() < 1e-4f, $"the camera drifted off the line by {drift}");
        }

        Assert.True(turns ? turned > 0.5 : turned < 1e-3, $"the camera turned {turned:F4} degrees");
        // Max passes over NaN while other values are present, so a single frame with a broken pose
        // could slip through the checks above. This looks at every frame.
        Assert.All(trace, f => Assert.True(float.IsFinite(f.Rotation.W) && float.IsFinite(f.Position.X)));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void A_shake_fades_out_over_its_game_time_and_leaves_the_camera_turned_as_before(float clockSpeed)
    {
        var stage = ShakeStage.Open(10f);
        var shaker = stage.Shakers[0];
        var startRotation = stage.Eye.Rotation;
        stage.Host.Clock.TimeScale = clockSpeed;

        shaker.allow_to_shake();
        var trace = stage.Trace(ShakeFrames);

        // The clock is read after each frame, so taking the first frame's own step away gives the
        // game time at which the shake was asked for.
        var gameStart = trace[0].GameTime - trace[0].DeltaTime;
        // The small allowance keeps a frame that ends just on the duration among the shaking ones
        // despite rounding. Game time only rises, so these frames are the head of the trace and
        // skipping their count leaves the rest.
        var shaking = trace.Where(f => f.GameTime - gameStart <= shaker.Duration + 1e-4).ToList();
        var after = trace.Skip(shaking.Count).ToList();
        Assert.NotEmpty(after);
        // Once the time is up the pose must stay exactly as the last shaking frame left it. It is
        // not compared with the starting position, since a shaker 10 away also shifts the camera.
        Assert.All(after, f => Assert.Equal((shaking[^1].Position, shaking[^1].Rotation), (f.Position, f.Rotation)));

        var early = shaking.Where(f => f.GameTime - gameStart < shaker.Duration / 2).Max(f => Degrees(f.Rotation, startRotation));
        // Only the last twentieth of the shake counts as its end; for a duration of 2 that is from
        // 1.9 game seconds on.
        var late = shaking.Where(f => f.GameTime - gameStart >= 0.95 * shaker.Duration).Max(f => Degrees(f.Rotation, startRotation));
        Assert.True(early > 0.5, $"the shake turned the camera only {early:F3} degrees at its height");
        Assert.True(late < 0.05, $"the shake still turned the camera {late:F3} degrees at its end");
    }

    [Theory]
    // time at which the strength is read, strength
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 0.84375f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.15625f)]
    [InlineData(1f, 0f)]
    [InlineData(1.1f, 0f)]
    public void The_strength_eases_from_full_to_none(float time, float strength)
    {
        // The expected values follow 1 - 3t² + 2t³: at 0.25 that is 1 - 0.1875 + 0.03125 =
        // 0.84375. At 1.1 the formula would climb again to 0.032, so the last row shows that the
        // strength stays at 0 after the end.
        Assert.Equal(strength, new CameraShake().ShakeCurve(time), 5);
    }

    [Fact]
    public void A_camera_turned_by_something_else_during_a_shake_is_shaken_around_its_new_direction()
    {
        var stage = ShakeStage.Open(0f);
        stage.Shakers[0].allow_to_shake();
        stage.Host.RunFor(0.8);

        // Multiplying from the left turns the camera about the world's vertical axis, by 0.5
        // radians or about 29 degrees. The result still holds the shake's offset of this moment,
        // and the shake has to take all of it as the new direction to settle on.
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f) * stage.Eye.Rotation;
        stage.Eye.Rotation = turned;
        stage.Trace(ShakeFrames);

        Assert.True(Degrees(stage.Eye.Rotation, turned) < 0.05, $"the camera ended {Degrees(stage.Eye.Rotation, turned):F3} degrees away from where it was turned");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shake_asked_of_another_shaker_ends_the_running_one_at_its_next_frame(bool otherAsked)
    {
        // The second shaker is beyond the fade distance: its own shake moves nothing.
        var stage = ShakeStage.Open(0f, 150f);
        var (running, other) = (stage.Shakers[0], stage.Shakers[1]);
        running.allow_to_shake();
        stage.Host.RunFor(0.5);
        // This pose is taken in the middle of the shake. When the other shaker takes over, the
        // camera must stay at this very pose; the interrupted shake is not played back to its
        // start.
        var rotation = stage.Eye.Rotation;

        if (otherAsked)
        {
            other.allow_to_shake();
        }

        var turned = stage.Trace(20).Max(f => Degrees(f.Rotation, rotation));
        // The flag passes from one shaker to the other, so exactly one of the two is set in both
        // rows.
        Assert.Equal(!otherAsked, running.canUpdate);
        Assert.Equal(otherAsked, other.canUpdate);
        Assert.True(otherAsked ? turned < 1e-3 : turned > 0.3, $"the camera turned {turned:F4} degrees");
    }

    [Theory]
    // angles about x, y and z, the vector turned, where it points then
    [InlineData(0f, 90f, 90f, 0f, 1f, 0f, 0f, 0f, 1f)]
    [InlineData(90f, 90f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]
    [InlineData(90f, 0f, 90f, 1f, 0f, 0f, 0f, 0f, 1f)]
    public void Shake_angles_turn_about_z_then_x_then_y(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        // Each row gives another result if its two turns are swapped. In the first, z takes
        // (0,1,0) to (-1,0,0) and y takes that to (0,0,1); with y first the vector would stay put
        // and end at (-1,0,0).
        var turned = Vector3.Transform(new Vector3(vx, vy, vz), CameraShake.FromEulerDegrees(new Vector3(x, y, z)));

        Assert.True(Vector3.Distance(new Vector3(ex, ey, ez), turned) < 1e-5f, $"turned to {turned}");
    }

    [Theory]
    // angles given, angles read back
    [InlineData(55f, 20f, 4f, 55f, 20f, 4f)]
    [InlineData(10f, 200f, 350f, 10f, 200f, 350f)]
    [InlineData(300f, 359.5f, 0.5f, 300f, 359.5f, 0.5f)]
    [InlineData(-30f, 400f, -5f, 330f, 40f, 355f)]
    [InlineData(90f, 30f, 0f, 90f, 30f, 0f)]
    public void A_rotation_reads_back_as_its_angles_in_0_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        // A row can read back as given only while x lies within 90 degrees of 0 (300 counts as
        // -60): 100, 0, 0 is the same rotation as 80, 180, 180. At x = 90 the y and z turns share
        // one axis, and the last row expects all of it in y.
        var angles = CameraShake.EulerDegrees(CameraShake.FromEulerDegrees(new Vector3(x, y, z)));

        Assert.True(Vector3.Distance(new Vector3(ex, ey, ez), angles) < 2e-3f, $"read back as {angles}");
    }

    [Fact]
    public void A_hit_in_the_game_turns_the_camera_for_a_while_and_leaves_it_where_it_stood()
    {
        var t = Table.OpenTurn("W0x2 B5 B23x2 5-2 white", "automove=0");
        var eye = t.Scene.MainCamera!.Owner;
        var start = (eye.Position, eye.Rotation);

        t.Player.StartSequence(t.Player.BurnTheCoin(5, "White"));
        var turned = 0.0;
        // Frames run one at a time because the shake ends where it began; only the largest turn
        // along the way proves that it happened.
        for (var i = 0; i < ShakeFrames; i++)
        {
            t.Host.RunFrames(1);
            turned = Math.Max(turned, Degrees(eye.Rotation, start.Rotation));
        }

        Assert.True(turned > 0.5, $"the camera turned only {turned:F3} degrees");
        Assert.Equal(start.Position, eye.Position);
        Assert.True(Degrees(eye.Rotation, start.Rotation) < 0.05);
    }

    [Theory]
    // tag of the body that touches the wall piece, clock speed, the piece gives way
    [InlineData("Dice", 1f, true)]
    [InlineData("Dice", 3f, true)]
    [InlineData("White_coin", 1f, false)]
    public void A_wall_piece_touched_by_a_die_blocks_for_half_a_real_second_then_lets_it_through(string tag, float clockSpeed, bool givesWay)
    {
        BoxCollider wall = null!;
        RigidBody body = null!;
        var host = TestHost.Start(s =>
        {
            var piece = s.Create("Walls_D1_Near");
            piece.Tag = "wall";
            piece.LocalPosition = new Vector3(0, -0.25f, 0);
            wall = piece.AddComponent<BoxCollider>();
            // Centred at -0.25 and 0.5 high, the piece has its top at y = 0, so a die whose centre
            // is at 0.5 lies on it.
            wall.Size = new Vector3(4, 0.5f, 4);
            wall.Solid = true;
            piece.AddComponent<Collide_disable>();
            // Resting on the piece from the first frame.
            body = PhysicsTable.Die(s, new Vector3(0, 0.5f, 0));
            body.Owner.Tag = tag;
        });
        host.Clock.TimeScale = clockSpeed;

        var gaveWayAt = -1.0;
        // The loop and the measured moment use real time. At clock speed 3 a wait counted in game
        // time would end after about 0.17 real seconds and miss the range checked below.
        while (host.Clock.RealTime < 1.5)
        {
            host.RunFrames(1);
            if (gaveWayAt < 0 && !wall.Enabled)
            {
                gaveWayAt = host.Clock.RealTime;
            }

            if (gaveWayAt < 0)
            {
                Assert.True(body.Owner.Position.Y > 0.4f, $"the body sank into the piece at {host.Clock.RealTime:F3} s");
            }
        }

        if (givesWay)
        {
            // The touch came in the first frame.
            Assert.InRange(gaveWayAt, 0.5 + 1.0 / 60 - 1e-6, 0.5 + 2.0 / 60 + 1e-6);
            Assert.True(body.Owner.Position.Y < -1f, "the body did not fall through the piece");
        }
        else
        {
            Assert.True(wall.Enabled);
            // The starting value of -1 is still there, so the piece was not switched off even for
            // a single frame.
            Assert.Equal(-1.0, gaveWayAt);
        }
    }

    [Theory]
    // position, the tower whose coin is picked up
    [InlineData("W0x2 W11x5 B23x2 B12x5 5-2 white", 0)]
    [InlineData("W0x2 W11x5 B23x2 B12x5 5-2 black", 23)]
    public void A_press_on_the_board_surface_clears_the_count_the_markers_and_the_flashing(string position, int tower)
    {
        var t = Table.OpenTurn(position, "automove=0");
        var board = t.Board;
        var white = t.Player.player_number == 1;
        var coins = white ? board.WhiteCoinsContainer : board.BlackCoinsContainer;
        var normal = white ? board.WhiteCoinDefultColor : board.BlackCoinDefultColor;
        t.Pick(tower);
        t.Host.RunFrames(2);
        Assert.NotEqual("", t.Player.Coin_index_label.Text);
        Assert.NotEmpty(t.ShownMarkers());
        Assert.False(board.CoinDefaultColor);
        // At least one coin must wear another material now, or the check after the press would
        // prove nothing.
        Assert.Contains(coins, c => Look(c) != normal);

        // The point is given in world space and has to be free of coins and markers; PressField
        // fails if anything but the board surface is hit there.
        PressField(t, new Vector3(-7f, 0f, TableGeometry.FieldMidZ));
        t.Host.RunFrames(30);

        Assert.Equal("", t.Player.Coin_index_label.Text);
        Assert.Empty(t.ShownMarkers());
        Assert.True(board.CoinDefaultColor);
        Assert.All(coins, c => Assert.Same(normal, Look(c)));
    }

    /// <summary>Presses the screen where a point of the playing field appears, which must show the board surface itself.</summary>
    private static void PressField(Table t, Vector3 point)
    {
        var screen = t.Host.Services.Screen;
        // The screen point is null when the camera can't show the world point, and the test then
        // stops here with an exception.
        var at = t.Scene.MainCamera!.WorldToScreenPoint(point, screen.Size)!.Value;
        Assert.True(Picker.TouchRaycast(t.Scene, at, screen.Size, out var hit));
        Assert.Equal("BoardSurface", hit.Object.Name);
        t.Host.TouchScreen(at.X, at.Y);
    }

    private static Material? Look(SceneObject coin) => coin.GetComponent<MeshRenderer>()!.Material;

    /// <summary>The angle in degrees between two rotations.</summary>
    private static double Degrees(Quaternion a, Quaternion b)
    {
        // This is the rotation that leads from a to b. Its vector part and W are the sine and
        // cosine of half the angle, and W is taken without its sign because q and -q are the same
        // rotation, so the result lies in 0 to 180. Atan2 keeps tiny angles exact; an arccosine of
        // W would turn one float rounding step near 1 into about 0.04 degrees, far above the 0.001
        // tested for.
        var d = Quaternion.Conjugate(a) * b;
        return 2 * Math.Atan2(new Vector3(d.X, d.Y, d.Z).Length(), Math.Abs(d.W)) * 180 / Math.PI;
    }

    /// <summary>A camera looking down at a slant, with a shaker on it or at given distances in front of it.</summary>
    private sealed class ShakeStage
    {
        private ShakeStage(HeadlessHost host, SceneObject eye, List<CameraShake> shakers)
        {
            Host = host;
            Eye = eye;
            Shakers = shakers;
        }

        public HeadlessHost Host { get; }

        public SceneObject Eye { get; }

        public List<CameraShake> Shakers { get; }

        public static ShakeStage Open(params float[] distances)
        {
            SceneObject eye = null!;
            var shakers = new List<CameraShake>();
            var host = TestHost.Start(s =>
            {
                eye = s.Create("Main Camera");
                eye.LocalPosition = new Vector3(2, 30, -20);
                eye.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.35f, 0.95f, 0.07f);
                s.MainCamera = eye.AddComponent<Camera>();
                for (var i = 0; i < distances.Length; i++)
                {
                    // A distance of exactly 0 puts the shaker on the camera object itself, and the
                    // next line then leaves the position as it is. Other shakers get an object of
                    // their own on the camera's line of sight.
                    var place = distances[i] == 0 ? eye : s.Create($"Shaker {i}");
                    place.LocalPosition = eye.LocalPosition + eye.Forward * distances[i];
                    shakers.Add(place.AddComponent<CameraShake>());
                }
            });
            // One frame passes without a shake, so the pose a test takes as its start is one that
            // has already been through an update.
            host.RunFrames(1);
            return new ShakeStage(host, eye, shakers);
        }

        /// <summary>Runs <paramref name="frames"/> frames and returns the camera after each.</summary>
        public List<(double GameTime, float DeltaTime, Vector3 Position, Quaternion Rotation)> Trace(int frames)
        {
            var trace = new List<(double, float, Vector3, Quaternion)>();
            for (var i = 0; i < frames; i++)
            {
                Host.RunFrames(1);
                // The clock is stored with the pose, which lets a test sort frames by game time
                // whatever the clock speed.
                trace.Add((Host.Clock.GameTime, Host.Clock.DeltaTime, Eye.Position, Eye.Rotation));
            }

            return trace;
        }
    }
}
