using System.Collections;

namespace Backgammon;

/// <summary>Reads the value of die 1 from the face that comes to rest on top, and sounds and stops it when it lands.</summary>
public partial class Dice_Tracker : DieTracker
{
    /// <summary>The single instance of the running scene.</summary>
    public static Dice_Tracker? DiceTrackerClass;

    /// <summary>The value under the last ray that hit a face marker.</summary>
    public int diceNumber1;

    /// <summary>Game seconds the thrown die has gone without a reading.</summary>
    private float unreadFor;

    /// <inheritdoc/>
    protected override void Awake()
    {
        FindTheDie();
        DiceTrackerClass = this;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var player = Player.PlayerClass;
        if (player == null || _rigidbody == null)
        {
            return;
        }

        var waiting = player.Dice_number[0] == 0 && !_rigidbody.IsKinematic;
        if (waiting)
        {
            var face = DieReading.FaceUp(_rigidbody, DieCollider);
            if (face > 0)
            {
                diceNumber1 = face;
                if (_rigidbody.Velocity.Length() < DieReading.ReadSpeed)
                {
                    player.Dice_number[0] = diceNumber1;
                }

                if (player.Dice_number[0] > 0)
                {
                    DiceRoll.DiceRollClass!.Dice1_set = true;
                    force = 5;
                }
            }
        }

        if (player.Dice_number[0] == 0 && shadow != null)
        {
            shadow.Position = new(Owner.Position.X, 3.55f, Owner.Position.Z);
        }

        unreadFor = DieReading.WatchUnread(_rigidbody, waiting && player.Dice_number[0] == 0, unreadFor, Clock.DeltaTime, Random);
    }

    /// <inheritdoc/>
    protected override float PushGrowth => 0.03f;

    /// <inheritdoc/>
    protected override void Landed() => StartSequence(StopAfterLanding());

    /// <summary>A second after each landing the die stops rolling on (its spin stays).</summary>
    private IEnumerator StopAfterLanding()
    {
        yield return Wait.RealSeconds(1f);
        if (_rigidbody is { IsKinematic: false })
        {
            _rigidbody.Velocity = System.Numerics.Vector3.Zero;
        }
    }
}
