using System.Collections;
using Backgammon.Platform;

namespace Backgammon;

/// <summary>Reads the value of die 1 from the face that comes to rest on top, and sounds and stops it when it lands.</summary>
public partial class Dice_Tracker : Component
{
    /// <summary>Its timers belong to the turn being played.</summary>
    protected override bool FollowsScopes => true;

    /// <summary>The single instance of the running scene.</summary>
    public static Dice_Tracker? DiceTrackerClass;

    /// <summary>The die-face layer: the only layer the reading ray can hit.</summary>
    public int DieCollider = LayerMask.Of(TableGeometry.DieFaceLayer);

    /// <summary>The value under the last ray that hit a face marker.</summary>
    public int diceNumber1;

    public RigidBody? _rigidbody;

    /// <summary>The hard and soft knock of the die on the board.</summary>
    public AudioClip? crashhard;
    public AudioClip? crashsoft;

    /// <summary>The die's own sound source.</summary>
    public AudioSource? Dice_SFX;

    public float lowPitchRange = 1f;
    public float highPitchRange = 1.75f;
    public float velToVol = 0.2f;
    public float velocityClipSplit = 10f;
    public float hitVol;

    /// <summary>The die's shadow.</summary>
    public SceneObject? shadow;

    /// <summary>Strength of the push that parts the dice when they lean on each other unread.</summary>
    public float force;

    /// <summary>Game seconds the thrown die has gone without a reading.</summary>
    private float unreadFor;

    /// <inheritdoc/>
    protected override void Awake()
    {
        _rigidbody = Owner.GetComponent<RigidBody>();
        Dice_SFX = Owner.GetComponent<AudioSource>();
        DiceTrackerClass = this;
        force = 0;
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
    protected override void OnContactEnter(in Contact contact)
    {
        if (_rigidbody == null)
        {
            return;
        }

        if (contact.OtherTag == "Board")
        {
            if (Prefs.GetInt("sound") == 1 && Dice_SFX != null)
            {
                hitVol = DieReading.PlayKnock(Dice_SFX, contact, Random, lowPitchRange, highPitchRange, velToVol, velocityClipSplit, crashsoft, crashhard);
            }

            StartSequence(StopAfterLanding());
        }
        else if (DieReading.IsStoppingWall(contact))
        {
            DieReading.StopAtWall(_rigidbody, contact);
        }
    }

    /// <inheritdoc/>
    protected override void OnContactStay(in Contact contact)
    {
        var player = Player.PlayerClass;
        if (contact.OtherTag != "Dice" || _rigidbody == null || player == null || (player.Dice_number[0] != 0 && player.Dice_number[1] != 0))
        {
            return;
        }

        force += 0.03f;
        DieReading.PushApart(_rigidbody, contact.Other, force);
    }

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
