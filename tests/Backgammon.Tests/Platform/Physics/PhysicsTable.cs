namespace Backgammon.Tests.Platform.Physics;

/// <summary>Builds the pieces physics tests need: a board, walls and 1-unit dice.</summary>
internal static class PhysicsTable
{
    /// <summary>A solid 20×1×20 board whose top is at <paramref name="top"/>.</summary>
    public static BoxCollider Board(Scene scene, float top = 0, string name = "Board")
    {
        var o = scene.Create(name);
        o.Tag = "Board";
        o.LocalPosition = new Vector3(0, top - 0.5f, 0);
        var c = o.AddComponent<BoxCollider>();
        c.Size = new Vector3(20, 1, 20);
        c.Solid = true;
        return c;
    }

    /// <summary>Four solid walls around a square of side <paramref name="inner"/> standing on y = 0.</summary>
    public static void Walls(Scene scene, float inner)
    {
        var half = inner / 2 + 0.25f;
        (Vector3 Position, Vector3 Size)[] walls =
        [
            (new(half, 1.5f, 0), new(0.5f, 3, inner + 1)),
            (new(-half, 1.5f, 0), new(0.5f, 3, inner + 1)),
            (new(0, 1.5f, half), new(inner + 1, 3, 0.5f)),
            (new(0, 1.5f, -half), new(inner + 1, 3, 0.5f)),
        ];
        for (var i = 0; i < walls.Length; i++)
        {
            var o = scene.Create($"Wall{i}");
            o.Tag = "Wall";
            o.LocalPosition = walls[i].Position;
            var c = o.AddComponent<BoxCollider>();
            c.Size = walls[i].Size;
            c.Solid = true;
            c.Restitution = 0.5f;
        }
    }

    /// <summary>
    /// Starts a scene of a board and a die at <paramref name="position"/> that logs its contacts;
    /// <paramref name="setUp"/> adjusts the die before the first step.
    /// </summary>
    public static (HeadlessHost Host, RigidBody Die, ContactLog Log) LoggedDieOverBoard(Vector3 position, Action<RigidBody>? setUp = null)
    {
        RigidBody die = null!;
        ContactLog log = null!;
        var host = TestHost.Start(s =>
        {
            Board(s);
            die = Die(s, position);
            setUp?.Invoke(die);
            log = die.Owner.AddComponent<ContactLog>();
        });
        return (host, die, log);
    }

    /// <summary>A dynamic 1-unit die at <paramref name="position"/>.</summary>
    public static RigidBody Die(Scene scene, Vector3 position, string name = "Die", float mass = 1)
    {
        var o = scene.Create(name);
        o.Tag = "Die";
        o.LocalPosition = position;
        var c = o.AddComponent<BoxCollider>();
        c.Solid = true;
        var body = o.AddComponent<RigidBody>();
        body.Mass = mass;
        body.AngularDrag = 0;
        return body;
    }
}
