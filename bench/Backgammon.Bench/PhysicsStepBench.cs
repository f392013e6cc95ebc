/*
 * Measures the physics simulation alone, in a small scene built for it in a headless host. Loading
 * the scene runs Build, which fills the dice array, and yields the physics world; each benchmark
 * call then relaunches those same two bodies and advances that world by fixed steps.
 */
using System.Numerics;
using Backgammon.Platform;
using BenchmarkDotNet.Attributes;

namespace Backgammon.Bench;

/// <summary>One physics step of a throw: two dice in flight over a board with four walls.</summary>
[MemoryDiagnoser]
public class PhysicsStepBench
{
    /// <summary>
    /// Also the divisor for the reported figures, so they are per step, with the cost of one Throw
    /// spread over 120 steps.
    /// </summary>
    private const int StepsPerThrow = 120;

    private readonly RigidBody[] dice = new RigidBody[2];
    private PhysicsWorld physics = null!;

    [GlobalSetup]
    public void SetUp()
    {
        var host = new HeadlessHost();
        host.Services.Scenes.Register("Table", Build);
        physics = host.Load("Table").Physics;
    }

    // Each call throws both dice and runs the first second of their flight, step by step, so every
    // measured step has dice moving, bouncing and tumbling.
    [Benchmark(OperationsPerInvoke = StepsPerThrow)]
    public void Step()
    {
        Throw();
        for (var i = 0; i < StepsPerThrow; i++)
        {
            physics.Simulate(physics.FixedStep);
        }
    }

    private void Build(Scene scene)
    {
        // The board's top lies at y = 0 (-0.5 + 1/2); the inner wall faces stand at x = ±8 (8.25 -
        // 0.25) and z = ±6, flush with its edges.
        Box(scene, "Board", new Vector3(0, -0.5f, 0), new Vector3(16, 1, 12), friction: 0.8f, bounce: 0.1f);
        Box(scene, "WallLeft", new Vector3(-8.25f, 1, 0), new Vector3(0.5f, 2, 12.5f), friction: 0.3f, bounce: 0.5f);
        Box(scene, "WallRight", new Vector3(8.25f, 1, 0), new Vector3(0.5f, 2, 12.5f), friction: 0.3f, bounce: 0.5f);
        Box(scene, "WallFar", new Vector3(0, 1, 6.25f), new Vector3(17, 2, 0.5f), friction: 0.3f, bounce: 0.5f);
        Box(scene, "WallNear", new Vector3(0, 1, -6.25f), new Vector3(17, 2, 0.5f), friction: 0.3f, bounce: 0.5f);
        for (var i = 0; i < dice.Length; i++)
        {
            var die = Box(scene, $"Die{i}", Vector3.Zero, Vector3.One, friction: 0.3f, bounce: 0).Owner.AddComponent<RigidBody>();
            die.ContinuousCollision = true;
            die.AngularDrag = 4.8f;
            dice[i] = die;
        }
    }

    /// <summary>
    /// Overwrites position, rotation and both velocities, so no motion carries over from the
    /// previous call. Die 0 starts at z = -1.5 moving at +1.5, die 1 at z = 1.5 moving at -1.5, so
    /// their paths converge.
    /// </summary>
    private void Throw()
    {
        for (var i = 0; i < dice.Length; i++)
        {
            var die = dice[i];
            die.Owner.Position = new Vector3(-6, 2.5f, -1.5f + (3 * i));
            die.Owner.Rotation = Quaternion.CreateFromYawPitchRoll(0.4f * i, 0.7f, 0.2f);
            die.Velocity = new Vector3(11, -1, 1.5f - (3 * i));
            die.AngularVelocity = new Vector3(14, -6 + (12 * i), 9);
        }
    }

    private static BoxCollider Box(Scene scene, string name, Vector3 position, Vector3 size, float friction, float bounce)
    {
        var o = scene.Create(name);
        o.LocalPosition = position;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.Solid = true;
        box.Friction = friction;
        box.Restitution = bounce;
        return box;
    }
}
