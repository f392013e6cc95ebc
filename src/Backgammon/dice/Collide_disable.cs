using System.Collections;

namespace Backgammon;

/// <summary>Sits on a wall piece that stops blocking once a die has touched it.</summary>
public partial class Collide_disable : Component
{
    /// <summary>The piece's own box collider.</summary>
    public BoxCollider? wallCollider;

    /// <inheritdoc/>
    protected override void Start() => wallCollider = GetComponent<BoxCollider>();

    /// <inheritdoc/>
    protected override void OnContactEnter(in Contact contact)
    {
        if (contact.OtherTag == "Dice")
        {
            StartSequence(SwitchOff());
        }
    }

    /// <summary>The piece still blocks for half a second, then lets the dice through.</summary>
    private IEnumerator SwitchOff()
    {
        yield return Wait.RealSeconds(0.5f);
        if (wallCollider != null)
        {
            wallCollider.Enabled = false;
        }
    }
}
