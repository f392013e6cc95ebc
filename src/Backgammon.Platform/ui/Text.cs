namespace Backgammon.Platform;

/// <summary>Text in its widget's rectangle, centred vertically, wrapped at the rectangle's width.</summary>
public sealed class Text : Component
{
    /// <summary>The text shown; lines are split at '\n'.</summary>
    public string Content { get; set; } = "";

    /// <summary>Letter height in reference units.</summary>
    public float FontSize { get; set; } = 24f;

    /// <summary>Text colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Horizontal placement.</summary>
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Whether the text is drawn in the heavier face.</summary>
    public bool Bold { get; set; }
}
