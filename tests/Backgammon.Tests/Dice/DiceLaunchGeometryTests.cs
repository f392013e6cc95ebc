/*
 * Throws the dice by hand in the play table's physics, without calling the game's own roll code,
 * to see that launch points, aim points and strength suit the table. Throws supplies sixteen
 * cases, two sides with eight seeds each, and the seed settles how the dice are turned at the
 * start. A case places and pushes both dice, checks that they move, and waits for them to rest
 * before it checks where they lie.
 */
namespace Backgammon.Tests.Dice;

/// <summary>
/// The table's scale fits the dice throw: from each side's launch points, pushed towards the aim points with the
/// throw's strength, both dice land and come to rest on the playing field, in the thrower's half.
/// </summary>
public class DiceLaunchGeometryTests
{
    private const float DiceSpeed = 650f;

    public static TheoryData<int, int> Throws()
    {
        var data = new TheoryData<int, int>();
        foreach (var side in new[] { 1, 2 })
        {
            foreach (var seed in new[] { 1, 2, 3, 4, 5, 6, 7, 8 })
            {
                data.Add(side, seed);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Throws))]
    public void Dice_thrown_from_the_launch_points_come_to_rest_on_the_board(int side, int seed)
    {
        var host = TestHost.Open(GameScenes.PlayTable, options: new HostOptions { Seed = seed });
        var scene = host.Scene();
        host.RunFrames(1);

        var dice = new[] { scene.Get("Dice_1"), scene.Get("Dice_2") };
        // Each side takes one aim from the scene and one fixed point: side 1 has the scene's aim
        // for die 1, side 2 for die 2.
        var (launch, aim) = side == 1
            ? (new[] { new Vector3(-10, 1.8f, 24), new Vector3(-7.5f, 1.8f, 24) }, new[] { scene.Get("Dice1_target").Position, new Vector3(-7.5f, 0, 8) })
            : (new[] { new Vector3(7.5f, 1.8f, -4), new Vector3(10, 1.8f, -4) }, new[] { new Vector3(7.5f, 0, 8), scene.Get("Dice2_target").Position });

        host.Clock.TimeScale = 3;
        for (var i = 0; i < 2; i++)
        {
            var body = dice[i].GetComponent<RigidBody>()!;
            dice[i].Position = launch[i];
            dice[i].Rotation = host.Services.Random.Rotation;
            body.IsKinematic = false;
            body.ContinuousCollision = true;
            body.Velocity = new Vector3(0, 2, 0);
            var offset = aim[i] - launch[i];
            // Dividing by the length leaves just the direction, so the push is equally strong
            // however far away the aim is.
            body.AddForce(offset / offset.Length() * DiceSpeed, ForceMode.Force);
        }

        host.RunFrames(2);
        // Without this check, dice that never moved would pass the wait for slow dice at once.
        Assert.All(dice, d => Assert.True(d.GetComponent<RigidBody>()!.Velocity.Length() > 1f, "the push did not move the die"));

        host.RunUntil(() => dice.All(d => d.GetComponent<RigidBody>()!.Velocity.Length() < 0.05f), 20);
        foreach (var d in dice)
        {
            var p = d.Position;
            Assert.InRange(p.Z, -2f, 22f);
            Assert.InRange(p.Y, 0f, 1.2f);
            if (side == 1)
            {
                Assert.InRange(p.X, -13.2f, -1.2f);
            }
            else
            {
                Assert.InRange(p.X, 1.2f, 13.2f);
            }
        }
    }
}
