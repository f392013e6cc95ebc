using System.Runtime.CompilerServices;
using Backgammon.Engine;

namespace Backgammon;

/// <summary>
/// The game kept in the player's folder, offered at the next start: read and checked (a damaged one is set aside with a
/// message and never stops the game), then taken up on the table that opens for it.
/// </summary>
public static class GameResume
{
    private static readonly ConditionalWeakTable<PlatformServices, SavedGame> Pending = new();

    /// <summary>The game there is to go on with, or null; <paramref name="problem"/> says why a kept one could not be read.</summary>
    public static SavedGame? Kept(PlatformServices services, out string? problem)
    {
        problem = null;
        if (services.Files is not { } files || files.ReadText(SavedGame.FileName) is not { } text)
        {
            return null;
        }

        try
        {
            return SavedGame.Parse(text);
        }
        catch (FormatException e)
        {
            var aside = files.SetAside(SavedGame.FileName);
            problem = aside != null
                ? $"The saved game could not be read ({e.Message}). It was put aside as {Path.GetFileName(aside)}."
                : $"The saved game could not be read ({e.Message}), and was removed.";
            services.App.LogError(problem);
            return null;
        }
    }

    /// <summary>Sets the store as the kept game was played, and marks it to be taken up when the table opens.</summary>
    public static void Prepare(PlatformServices services, SavedGame save)
    {
        var prefs = services.Prefs;
        prefs.SetInt("mode", save.Mode);
        RobotLevels.Write(prefs, (RobotLevel)save.RobotLevel);
        prefs.SetInt("playto", save.MatchLength);
        prefs.SetInt("crawford", save.Crawford);
        prefs.SetInt("dblcube", save.CubeInPlay);
        prefs.SetInt("w_overall_score", save.WhiteScore);
        prefs.SetInt("b_overall_score", save.BlackScore);
        prefs.SetInt(MatchScore.CrawfordPlayedKey, save.CrawfordPlayed);
        Pending.AddOrUpdate(services, save);
    }

    /// <summary>Takes up the prepared game on the table now open, once; false when there is none.</summary>
    public static bool TakeUp(Scene scene)
    {
        if (!Pending.TryGetValue(scene.Services, out var save))
        {
            return false;
        }

        Pending.Remove(scene.Services);
        var player = Player.PlayerClass!;
        player.Black_Bot = save.Mode == 1;
        player.RestoreCube(save.Cube, save.WhiteDoubledLast == 1, save.BlackDoubledLast == 1, save.WhiteDoubleTaken, save.BlackDoubleTaken);
        (player.White_Double_Offer_Counter, player.Black_Double_Offer_Counter) = (save.WhiteDoubles, save.BlackDoubles);
        (player.White_Diceroll_Counter, player.Black_Diceroll_Counter) = (save.WhiteThrows, save.BlackThrows);

        TablePreview.Show(scene, save.Description);

        // The set-up starts a record of its own; the kept one, and the turn as it started, take its place.
        GameRecorder.RecorderClass?.Continue(save.ReadRecord(), MatchText.IrregularTurns(save.Record, 1)[0], save.Cube,
            (save.WhiteToMove, save.Die1, save.Die2, PositionSetup.CountOf(save.TurnStart)), save.PlayRecorded);
        if (save.Moment == SavedGame.Over)
        {
            using (player.BeginTurn("the kept turn"))
            {
                player.ResumePlayedTurn();
            }
        }

        return true;
    }
}
