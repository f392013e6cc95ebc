namespace Backgammon;

/// <summary>The debug log of development builds; in the game it does nothing.</summary>
public static class DB
{
    /// <summary>Writes nothing.</summary>
    public static void Log(object message)
    {
    }
}
