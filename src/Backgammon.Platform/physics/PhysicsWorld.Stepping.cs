using Jitter2;
using Jitter2.Dynamics;

namespace Backgammon.Platform;

// The fixed-step loop: sync, engine step, write-back, contact hooks.
public sealed partial class PhysicsWorld
{
    private double accumulator;

    /// <summary>Runs the fixed steps that <paramref name="gameSeconds"/> of game time call for.</summary>
    internal void Simulate(float gameSeconds)
    {
        if (disposed || !float.IsFinite(gameSeconds) || gameSeconds <= 0)
        {
            return;
        }

        // A hair of slack so that a 1/60 frame reliably holds two 1/120 steps despite rounding.
        accumulator += gameSeconds;
        var steps = (int)Math.Floor((accumulator / fixedStep) + 1e-6);
        if (steps <= 0)
        {
            return;
        }

        // Time beyond the cap is dropped, so a stalled frame is not paid for by the next ones.
        accumulator = steps > maxStepsPerFrame ? 0 : Math.Max(0, accumulator - (steps * (double)fixedStep));
        steps = Math.Min(steps, maxStepsPerFrame);
        for (var i = 0; i < steps && !disposed; i++)
        {
            RunStep();
        }
    }

    private static World CreateWorld() => new()
    {
        SolveMode = SolveMode.Deterministic,
        SubstepCount = 1,
        SolverIterations = (6, 4),
    };

    private void RunStep()
    {
        Sync();
        if (engineBodyCount == 0)
        {
            touchedLastStep.Clear();
            return;
        }

        world.Gravity = gravity;
        PrepareBodies();

        // With every body asleep and nothing changed since the last step, a step would change nothing (sleeping
        // bodies are not moved and keep their contacts), and a table waiting for a person spends most frames so.
        if (changed || AnyBodyAwake())
        {
            changed = false;
            world.Step(fixedStep, false);
            KeepWokenAwake();
            WriteBack();
            CollectTouches();
        }
        else
        {
            // Nothing has moved, so every pair touches just as it did a step ago, and none of them newly.
            RepeatTouches();
        }

        DispatchTouches();
    }

    private bool AnyBodyAwake()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            if (bodies[i].Link.Body is { IsActive: true, MotionType: not MotionType.Static })
            {
                return true;
            }
        }

        return false;
    }

    // Applies the pushes meant for this step and notes where each body starts, for the contact tests.
    private void PrepareBodies()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var link = bodies[i].Link;
            if (link.Body is not { } body)
            {
                continue;
            }

            if (body.MotionType == MotionType.Dynamic)
            {
                ApplyPendingPushes(link, body);
            }

            link.StartPosition = body.Position;
            link.StartOrientation = body.Orientation;
            link.StartVelocity = body.Velocity;
            link.StartAngularVelocity = body.AngularVelocity;
            link.MovedThisStep = body.IsActive;
        }
    }

    // Moves the objects of the bodies the step moved (awake before or after it) and remembers the
    // transform version written, so the write-back is not taken for game code moving the object.
    private void WriteBack()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            var link = b.Link;
            if (link.Body is not { } body || !(link.MovedThisStep || body.IsActive) || body.MotionType != MotionType.Dynamic)
            {
                continue;
            }

            var o = b.Owner;
            o.Position = body.Position;
            o.Rotation = body.Orientation;
            link.WrittenVersion = o.TransformVersion;
        }
    }
}
