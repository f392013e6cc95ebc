using Backgammon.Platform;

namespace Backgammon;

/// <summary>Keeps the text beside it showing the match score, and the Crawford game while it is played.</summary>
public sealed class MatchScoreLabel : Component
{
    private Text? text;

    /// <inheritdoc/>
    protected override void Start() => text = GetComponent<Text>();

    /// <inheritdoc/>
    protected override void Update()
    {
        // The totals change at the end of a game and the settings may change the rule or the length at any time.
        var line = MatchScore.Describe(Prefs, Player.PlayerClass?.GameOver == true);
        if (text != null && text.Content != line)
        {
            text.Content = line;
        }
    }
}
