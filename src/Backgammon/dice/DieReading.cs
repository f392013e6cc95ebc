namespace Backgammon;

/// <summary>What the readers of both dice do alike: read the face on top, sound and stop on impact, push apart.</summary>
internal static class DieReading
{
    /// <summary>A die slower than this is read.</summary>
    public const float ReadSpeed = 0.5f;

    /// <summary>Game seconds a thrown die may go unread before it is thrown again from where it lies.</summary>
    public const float UnreadLimit = 4.5f;

    /// <summary>How a die is thrown again: lifted this high, rising and tossed sideways at these speeds, spinning up to this fast.</summary>
    private const float RethrowLift = 1.5f, RethrowRise = 2f, RethrowSpeed = 3f, RethrowSpin = 8f;

    /// <summary>The x of the middle of each half of the field, between the bar and the side rail.</summary>
    private const float HalfMiddleX = (TableGeometry.BarHalfWidth + TableGeometry.FieldMaxX) / 2;

    /// <summary>Dice whose centres are nearer than this lie against each other.</summary>
    private const float CloseDice = 1.6f;

    /// <summary>
    /// The value of the face marker straight above the die's centre, or 0 when the ray meets none (the die is
    /// tilted too far for any face to count as up).
    /// </summary>
    public static int FaceUp(RigidBody die, int faceLayers)
    {
        var ray = new Ray(die.Owner.Position, Vector3.UnitY);
        return die.Scene.Physics.Raycast(ray, faceLayers, out var hit) && hit.Object.GetComponent<SetDiceValue>() is { } face
            ? face.Value_Of_Dice
            : 0;
    }

    /// <summary>The knock of a die on the board: a random pitch, louder the harder it lands, the hard clip above the split.</summary>
    public static float PlayKnock(AudioSource source, in Contact contact, RandomSource random,
        float lowPitch, float highPitch, float velToVol, float clipSplit, AudioClip? soft, AudioClip? hard)
    {
        source.Pitch = random.Range(lowPitch, highPitch);
        var speed = contact.RelativeVelocity.Length();
        var volume = speed * velToVol;
        if ((speed < clipSplit ? soft : hard) is { } clip)
        {
            source.PlayOneShot(clip, volume);
        }

        return volume;
    }

    /// <summary>Whether the contact is with a wall piece that stops a die (the middle wall never does).</summary>
    public static bool IsStoppingWall(in Contact contact) => contact.OtherTag == "wall" && contact.OtherName != "Middle_Wall";

    /// <summary>A die that runs into a wall piece drops where it is, and the piece lets dice through until the next turn.</summary>
    public static void StopAtWall(RigidBody die, in Contact contact)
    {
        die.Velocity = Vector3.Zero;
        if (contact.Other.GetComponent<BoxCollider>() is { } wall)
        {
            wall.Enabled = false;
        }
    }

    /// <summary>
    /// Pushes a die away from the other die it leans on: along its own forward axis away from it, and along its own
    /// right axis towards the side the other die lies on.
    /// </summary>
    public static void PushApart(RigidBody die, SceneObject other, float force)
    {
        var self = die.Owner;
        var d = other.Position - self.Position;
        var back = -self.Forward;
        var along = Vector3.Dot(d, back) < 0 ? back : self.Forward;
        var side = Vector3.Dot(d, self.Right) < 0 ? -self.Right : self.Right;
        die.AddForce(along * force);
        die.AddForce(side * force);
    }

    /// <summary>
    /// Throws a die again from where it lies when it has gone unread for too long: cocked on an edge, leaning on the
    /// other die or a rail, or never slowing down. It is lifted clear and tossed a short way towards the open middle
    /// of its half of the field, away from the other die if that lies close. Returns the new time without a reading.
    /// </summary>
    public static float WatchUnread(RigidBody die, bool waiting, float unreadFor, float deltaTime, RandomSource random)
    {
        if (!waiting)
        {
            return 0;
        }

        unreadFor += deltaTime;
        if (unreadFor < UnreadLimit)
        {
            return unreadFor;
        }

        die.Scene.Services.App.Log($"{die.Owner.Name} lay unread for {UnreadLimit:0.#} s of play and is thrown again from where it lies.");
        var lying = die.Owner.Position;
        var toss = TowardsOpenSpace(die.Owner, lying) * RethrowSpeed;
        die.Owner.Position = lying with { Y = MathF.Max(lying.Y, TableGeometry.BoardBodyTop) + RethrowLift };
        die.Owner.Rotation = random.Rotation;
        die.Velocity = new Vector3(toss.X, RethrowRise, toss.Z);
        die.AngularVelocity = new Vector3(random.Range(-RethrowSpin, RethrowSpin), random.Range(-RethrowSpin, RethrowSpin), random.Range(-RethrowSpin, RethrowSpin));
        return 0;
    }

    /// <summary>The level way from <paramref name="lying"/> to the middle of its half of the field, bent away from a die lying close.</summary>
    private static Vector3 TowardsOpenSpace(SceneObject die, Vector3 lying)
    {
        var middle = new Vector3(lying.X < 0 ? -HalfMiddleX : HalfMiddleX, lying.Y, TableGeometry.FieldMidZ);
        var way = Level(middle - lying);
        foreach (var other in die.Scene.FindAllWithTag(die.Tag))
        {
            var gap = lying - other.Position;
            gap.Y = 0;
            if (other != die && gap.Length() < CloseDice)
            {
                way += Level(gap);
            }
        }

        return Level(way);
    }

    /// <summary>The horizontal part of a vector as a unit vector, or none.</summary>
    private static Vector3 Level(Vector3 v)
    {
        v.Y = 0;
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }
}
