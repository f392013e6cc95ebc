namespace Backgammon.Platform;

/// <summary>Fades its object and every widget below it together.</summary>
public sealed class FadingGroup : Component
{
    private float alpha = 1f;

    /// <summary>Opacity of the group, 0..1, multiplied into everything below.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether widgets below take presses while the group is shown.</summary>
    public bool Interactable { get; set; } = true;
}
