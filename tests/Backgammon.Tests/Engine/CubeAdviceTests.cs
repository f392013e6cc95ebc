/*
 * Checks the doubling and taking advice against fixed sets of chances at chosen scores of a match
 * to 7. Each row of the two tables names its reason, passes chances and a score to one CubeAdvice
 * call, and the reason becomes the failure message, so a broken row explains itself.
 */
using Backgammon.Engine;

namespace Backgammon.Tests.Engine;

public sealed class CubeAdviceTests
{
    // Chances in the network's order: win, win gammon, win backgammon, lose gammon, lose backgammon.
    private static readonly float[] Even = [0.5f, 0.1f, 0f, 0.1f, 0f];
    /// <summary>
    /// Gammon chances are part of the win chance, so plain equity is 2 x 0.75 - 1 + 0.05 - 0.02 =
    /// 0.53.
    /// </summary>
    private static readonly float[] Strong = [0.75f, 0.05f, 0f, 0.02f, 0f];
    /// <summary>
    /// Equity is 0.9 + 0.7 + 0.05 = 1.65, more than the 1 point a pass would give at cube 1.
    /// </summary>
    private static readonly float[] Crushing = [0.95f, 0.7f, 0.05f, 0f, 0f];
    private static readonly float[] Hopeless = [0.1f, 0f, 0f, 0.05f, 0f];
    private static readonly float[] Underdog = [0.35f, 0.05f, 0f, 0.05f, 0f];

    /// <summary>
    /// The scores are points already won, not points still needed: Score(6, 5) is 1-away against
    /// 2-away. With cube 2, Score(5, 3) reaches 7 on a plain win.
    /// </summary>
    private static MatchState Score(int me, int them, int cube = 1, bool crawfordGame = false, bool crawfordPlayed = false) =>
        new(7, me, them, cube, crawfordGame, crawfordPlayed);

    public static TheoryData<string, float[], MatchState, bool> Doubles => new()
    {
        { "an even game is no double", Even, Score(0, 0), false },
        { "a strong position with little gammon doubles", Strong, Score(0, 0), true },
        { "too good: playing on for the gammon beats the pass", Crushing, Score(0, 0), false },
        { "no doubling in the Crawford game", Strong, Score(3, 6, crawfordGame: true), false },
        { "a cube that already wins the match gains nothing", Strong, Score(5, 3, cube: 2), false },
        { "after the Crawford game the trailer doubles even when behind", Underdog, Score(3, 6, crawfordPlayed: true), true },
    };

    [Theory]
    [MemberData(nameof(Doubles))]
    public void Doubling_follows_the_chances_and_the_score(string why, float[] chances, MatchState state, bool doubles)
    {
        Assert.True(CubeAdvice.ShouldDouble(chances, state) == doubles, why);
    }

    public static TheoryData<string, float[], MatchState, bool> Takes => new()
    {
        { "an underdog with over a quarter of the games takes", Underdog, Score(0, 0), true },
        { "a hopeless position passes", Hopeless, Score(0, 0), false },
        { "at 2-away each a 35% underdog takes: a pass leaves the Crawford game 2-away against 1", Underdog, Score(5, 5), true },
        { "a 1-away leader drops the trailer's double as an underdog: the pass leaves one even game", Underdog, Score(6, 5, crawfordPlayed: true), false },
        { "the same leader takes as the favourite", Strong, Score(6, 5, crawfordPlayed: true), true },
    };

    [Theory]
    [MemberData(nameof(Takes))]
    public void Taking_follows_the_chances_and_the_score(string why, float[] chances, MatchState state, bool takes)
    {
        Assert.True(CubeAdvice.ShouldTake(chances, state) == takes, why);
    }
}
