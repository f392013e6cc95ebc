namespace Backgammon;

/// <summary>
/// What the two die readers share: the die's body and sounds, the knock when it lands on the board, the stop at a wall
/// and the push that parts the dice when they lean on each other unread. Each reader says what a landing sets off.
/// </summary>
public abstract class DieTracker : Component
{
    /// <summary>Its timers belong to the turn being played.</summary>
    protected override bool FollowsScopes => true;

    /// <summary>The die-face layer: the only layer the reading ray can hit.</summary>
    public int DieCollider = LayerMask.Of(TableGeometry.DieFaceLayer);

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

    /// <summary>How much stronger the push grows in each frame the dice still lean on each other.</summary>
    protected abstract float PushGrowth { get; }

    /// <summary>The die has come down on the board (its knock has sounded).</summary>
    protected abstract void Landed();

    /// <summary>The die has been stopped at a wall.</summary>
    protected virtual void StoppedAtWall()
    {
    }

    /// <summary>Finds the die's body and sound source; the push starts from nothing.</summary>
    protected void FindTheDie()
    {
        _rigidbody = Owner.GetComponent<RigidBody>();
        Dice_SFX = Owner.GetComponent<AudioSource>();
        force = 0;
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

            Landed();
        }
        else if (DieReading.IsStoppingWall(contact))
        {
            DieReading.StopAtWall(_rigidbody, contact);
            StoppedAtWall();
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

        force += PushGrowth;
        DieReading.PushApart(_rigidbody, contact.Other, force);
    }
}
