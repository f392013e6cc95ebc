using Backgammon.Platform;
using BenchmarkDotNet.Attributes;

namespace Backgammon.Bench;

/// <summary>What a touch on a coin costs the board: the movability survey and the destinations of the touched coin.</summary>
[MemoryDiagnoser]
public class SurveyBench
{
    /// <summary>A middle game: both sides spread over the board, White to move with 6 and 3.</summary>
    private const string MidGame = "W0 W4x2 W9x3 W11x2 W16x3 W18x2 W20x2 B23x2 B19 B14x3 B12x2 B7x3 B5x3 B2 6-3 white select=9";

    private Board board = null!;

    [GlobalSetup]
    public void SetUp()
    {
        var host = BenchHost.WithGameScenes();
        host.Services.Prefs.SetInt("legaltowers", 1);
        host.Load(GameScenes.PlayTable);
        host.RunFrames(1);
        PositionSetup.Apply(host.Scene!, MidGame);
        board = Board.BoardClass!;
    }

    [Benchmark]
    public void SurveyAndDestinations()
    {
        board.FindLegalTowers();
        board.ShowLegalTowers();
        for (var i = 0; i < board.greenTowers.Length; i++)
        {
            board.greenTowers[i].SetActive(false);
        }
    }
}
