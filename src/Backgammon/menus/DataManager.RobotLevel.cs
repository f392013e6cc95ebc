namespace Backgammon;

/// <summary>The robot's level: chosen on the main menu or in the settings, and shown the same in both.</summary>
public partial class DataManager
{
    /// <summary>Each chooser of the scene, lighting the level it is handed.</summary>
    internal readonly List<Action<RobotLevel>> robotLevelViews = new();

    /// <summary>Stores the level and lights it in every chooser.</summary>
    public void ChooseRobotLevel(RobotLevel level)
    {
        RobotLevels.Write(Prefs, level);
        ShowRobotLevel();
        btnSnd?.Play();
    }

    private void ShowRobotLevel()
    {
        var level = RobotLevels.Read(Prefs);
        foreach (var view in robotLevelViews)
        {
            view(level);
        }
    }
}
