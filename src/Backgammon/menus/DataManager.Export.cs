namespace Backgammon;

/// <summary>The menu's export of the match so far, and the card that says where it went.</summary>
public partial class DataManager
{
    /// <summary>The card, and its message.</summary>
    public SceneObject? export_panel;
    public Text? exportMessage;

    /// <summary>Writes the match so far and shows where, in place of the in-game menu.</summary>
    public void ExportMatch()
    {
        if (GameRecorder.RecorderClass is not { } recorder || recorder.Scene != Scene)
        {
            return;
        }

        var (written, message) = MatchExport.Write(Services, recorder);
        if (exportMessage != null)
        {
            exportMessage.Content = written
                ? $"The match so far is written to\n{Path.GetDirectoryName(message)}{Path.DirectorySeparatorChar}\n{Path.GetFileName(message)}"
                : $"The match could not be written.\n{message}";
        }

        if (!written)
        {
            App.LogError($"The match could not be exported: {message}");
        }

        export_panel?.SetActive(true);
        Show(menu_panel, false);
    }

    /// <summary>Closes the card, back to the table.</summary>
    public void HideExportPanel() => Show(export_panel, false);
}
