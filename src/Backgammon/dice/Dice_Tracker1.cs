using System.Collections;

namespace Backgammon;

/// <summary>
/// Reads the value of die 2 and decides when the throw is over: once both dice are read it puts them to sleep,
/// restores the clock, shows the dice icons, tells doubles from two different values and starts the turn.
/// </summary>
public partial class Dice_Tracker1 : DieTracker
{
    /// <summary>The single instance of the running scene.</summary>
    public static Dice_Tracker1? DiceTracker1Class;

    /// <summary>The value under the last ray that hit a face marker.</summary>
    public int diceNumber2;

    /// <summary>The dice icons of the dice panel: row r (0..3) holds the icons of values 1..6 at 6r .. 6r + 5.</summary>
    public Image?[] Dince_Monitor = new Image?[24];

    /// <summary>The four die-use icons.</summary>
    public FadingGroup? D1;
    public FadingGroup? D2;
    public FadingGroup? D3;
    public FadingGroup? D4;

    /// <summary>The panel behind the dice icons.</summary>
    public Image? dice_panel;

    /// <summary>The dice panel's size for two values, and with the second row of doubles.</summary>
    public Vector2 PanelSize;
    public Vector2 DoublesPanelSize;

    /// <summary>Both dice have been read: reading stops until the next turn reset.</summary>
    public bool DontTrackDiceNumber;

    /// <summary>How much heavier gravity pulls a moment after die 2 lands.</summary>
    public float gravitydouble;

    /// <summary>Game seconds the thrown die has gone without a reading.</summary>
    private float unreadFor;

    /// <inheritdoc/>
    protected override void Awake()
    {
        FindTheDie();
        DiceTracker1Class = this;
        DontTrackDiceNumber = false;
        gravitydouble = 5;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var player = Player.PlayerClass;
        var dice = DiceRoll.DiceRollClass;
        if (player == null || dice == null || _rigidbody == null)
        {
            return;
        }

        if (!DontTrackDiceNumber)
        {
            if (!_rigidbody.IsKinematic)
            {
                var face = DieReading.FaceUp(_rigidbody, DieCollider);
                if (face > 0)
                {
                    diceNumber2 = face;
                    if (_rigidbody.Velocity.Length() < DieReading.ReadSpeed)
                    {
                        player.Dice_number[1] = diceNumber2;
                        HideAllIcons();
                        foreach (var use in Uses())
                        {
                            use.Alpha = 1;
                        }
                    }
                }
            }

            if (player.Dice_number[1] > 0)
            {
                dice.Dice2_set = true;
                force = 5;
            }

            if (dice.Dice1_set && dice.Dice2_set)
            {
                EndTheThrow(dice);
            }
        }

        if (player.Dice_number[1] == 0 && shadow != null)
        {
            shadow.Position = new(Owner.Position.X, 3.55f, Owner.Position.Z);
        }

        var waiting = !DontTrackDiceNumber && !_rigidbody.IsKinematic && player.Dice_number[1] == 0;
        unreadFor = DieReading.WatchUnread(_rigidbody, waiting, unreadFor, Clock.DeltaTime, Random);
    }

    /// <summary>Both dice are read: they sleep, the clock and gravity return to normal, and the icons follow.</summary>
    private void EndTheThrow(DiceRoll dice)
    {
        DontTrackDiceNumber = true;
        StartSequence(ShowTheIcons());
        Scene.Physics.Gravity = PhysicsWorld.DefaultGravity;
        dice.dice1_rb?.Sleep();
        dice.dice2_rb?.Sleep();
        Clock.TimeScale = 1;
    }

    /// <summary>Half a second later the panel shows the throw, the dice kind is set, and after the opening roll the turn starts.</summary>
    private IEnumerator ShowTheIcons()
    {
        yield return Wait.Seconds(0.5f);
        var player = Player.PlayerClass!;
        var d1 = Dice_Tracker.DiceTrackerClass?.diceNumber1 ?? 0;
        var d2 = diceNumber2;
        if (d1 == d2)
        {
            SizePanel(doubles: true);
            player.even_dice = true;
            SetIcons(12, 24, -1);
            for (var row = 0; row < 4; row++)
            {
                SetIcon(6 * row + d1 - 1, true);
            }
        }
        else
        {
            SizePanel(doubles: false);
            player.opposite_dice = true;
            SetIcons(0, 6, d1 - 1);
            SetIcons(6, 12, 6 + d2 - 1);
        }

        if (show_time_of_dice.ShowTimeOfDice is { PlayerDetectedAtFrstRoll: true })
        {
            player.StartSequence(player.SwitchPlayer());
        }
    }

    /// <summary>Hides the icons from <paramref name="from"/> up to <paramref name="to"/> and shows the one at <paramref name="shown"/>.</summary>
    private void SetIcons(int from, int to, int shown)
    {
        for (var k = from; k < to; k++)
        {
            SetIcon(k, false);
        }

        if (shown >= from && shown < to)
        {
            SetIcon(shown, true);
        }
    }

    private void SetIcon(int index, bool shown)
    {
        if (index >= 0 && index < Dince_Monitor.Length && Dince_Monitor[index] is { } icon)
        {
            icon.Owner.SetActive(shown);
        }
    }

    private void HideAllIcons() => SetIcons(0, Dince_Monitor.Length, -1);

    /// <summary>Gives the dice panel the size for doubles or for two values.</summary>
    public void SizePanel(bool doubles)
    {
        if (dice_panel?.Owner.GetComponent<UiRect>() is { } rect)
        {
            rect.Size = doubles ? DoublesPanelSize : PanelSize;
        }
    }

    private IEnumerable<FadingGroup> Uses() => new[] { D1, D2, D3, D4 }.OfType<FadingGroup>();

    /// <inheritdoc/>
    protected override float PushGrowth => 0.04f;

    /// <inheritdoc/>
    protected override void Landed()
    {
        if (DiceRoll.DiceRollClass is { } dice)
        {
            dice.StopRolling = false;
        }

        StartSequence(HeavyAfterLanding());
    }

    /// <inheritdoc/>
    protected override void StoppedAtWall() => _rigidbody!.AngularDrag = 0.5f;

    /// <summary>Half a second after each landing gravity pulls harder, and half a second later the die stops rolling on.</summary>
    private IEnumerator HeavyAfterLanding()
    {
        yield return Wait.RealSeconds(0.5f);
        Scene.Physics.Gravity = PhysicsWorld.DefaultGravity * gravitydouble;
        yield return Wait.RealSeconds(0.5f);
        if (_rigidbody is { IsKinematic: false })
        {
            _rigidbody.Velocity = Vector3.Zero;
        }
    }
}
