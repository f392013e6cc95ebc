namespace Backgammon;

/// <summary>The menu's Resign entry, dimmed and deaf while a resignation would mean nothing: it follows the turn every frame.</summary>
public sealed class ResignEntry : Component
{
    /// <summary>How faint the entry is while it cannot be used.</summary>
    private const float IdleAlpha = 0.4f;

    /// <inheritdoc/>
    protected override void Update()
    {
        var offered = Player.PlayerClass?.Resigner != null;
        if (GetComponent<Button>() is { } button)
        {
            button.Interactable = offered;
        }

        if (GetComponent<FadingGroup>() is { } fade)
        {
            fade.Alpha = offered ? 1f : IdleAlpha;
        }
    }
}
