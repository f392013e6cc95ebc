namespace Backgammon;

/// <summary>Keeps the text beside it showing the match score, and the Crawford game while it is played.</summary>
public sealed class MatchScoreLabel : Component
{
    private Text? text;
    private ((int, int, int, int, int) Store, bool GameOver)? shown;

    /// <inheritdoc/>
    protected override void Start() => text = GetComponent<Text>();

    /// <inheritdoc/>
    protected override void Update()
    {
        // The totals change at the end of a game and the settings may change the rule or the length at any time; the
        // line is written again only then.
        var gameOver = Player.PlayerClass?.GameOver == true;
        var now = (MatchScore.Inputs(Prefs), gameOver);
        if (text != null && now != shown)
        {
            shown = now;
            text.Content = MatchScore.Describe(Prefs, gameOver);
        }
    }
}
