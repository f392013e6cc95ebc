using System.Runtime.CompilerServices;
using Backgammon.Engine;

namespace Backgammon;

/// <summary>
/// The finished games of the match being played, kept between games and between runs in the player's folder (in
/// memory when the host keeps no files). A kept match goes on only while it fits the store's totals: the same length,
/// and the scores after its last game the scores now; anything else starts a new match's record.
/// </summary>
public static class MatchHistory
{
    /// <summary>The file of the match being played.</summary>
    public const string FileName = "match.mat";

    public const string White = "White";
    public const string Black = "Black";

    private static readonly ConditionalWeakTable<PlatformServices, Kept> InMemory = new();

    /// <summary>The match's games before the one on the table, for a game starting at <paramref name="length"/> with the score <paramref name="white"/>–<paramref name="black"/>.</summary>
    public static Kept Before(PlatformServices services, int length, int white, int black)
    {
        var kept = Load(services);
        return kept.Match.Length == length && kept.ScoreAfter() == (white, black) ? kept : Kept.Empty(length);
    }

    /// <summary>Keeps <paramref name="kept"/> as the match so far; a file that cannot be written is told in the log.</summary>
    public static void Keep(PlatformServices services, Kept kept)
    {
        InMemory.AddOrUpdate(services, kept);
        if (services.Files?.WriteText(FileName, MatchText.Of(kept.Match, kept.Irregular)) is { } problem)
        {
            services.App.LogError($"The record of the match so far is not kept: {problem}");
        }
    }

    private static Kept Load(PlatformServices services)
    {
        if (services.Files is not { } files)
        {
            return InMemory.TryGetValue(services, out var kept) ? kept : Kept.Empty(0);
        }

        if (files.ReadText(FileName) is not { } text)
        {
            return Kept.Empty(0);
        }

        try
        {
            var match = MatReader.Read(text);
            return new Kept(match, MatchText.IrregularTurns(text, match.Games.Count));
        }
        catch (FormatException e)
        {
            var aside = files.SetAside(FileName);
            services.App.LogError($"The record of the match so far could not be read ({e.Message}); {(aside != null ? $"it was moved to '{aside}'" : "it was removed")} and a new record begins.");
            return Kept.Empty(0);
        }
    }

    /// <summary>A match's finished games and, per game, its turns that broke the rules.</summary>
    public sealed record Kept(MatchRecord Match, IReadOnlyList<IReadOnlyList<int>> Irregular)
    {
        public static Kept Empty(int length) => new(new MatchRecord(length, White, Black, []), []);

        /// <summary>The score after the last game: the score before it and its points.</summary>
        public (int White, int Black) ScoreAfter()
        {
            if (Match.Games.Count == 0)
            {
                return (0, 0);
            }

            var last = Match.Games[^1];
            var points = last.Result?.Points ?? 0;
            return last.Result?.FirstWon == true ? (last.FirstScore + points, last.SecondScore) : (last.FirstScore, last.SecondScore + points);
        }

        /// <summary>These games and then <paramref name="game"/> with its turns that broke the rules.</summary>
        public Kept With(GameRecord game, IReadOnlyList<int> irregular) =>
            new(Match with { Games = [.. Match.Games, game] }, [.. Irregular, irregular]);
    }
}
