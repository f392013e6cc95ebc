namespace Backgammon.Tests.Desktop;

/// <summary>
/// A scene whose one component fails on a press: it counts presses in the settings, and on the count the settings
/// name it throws, saying what the random source drew and which day the calendar shows. So a replay meets the same
/// error only with the same input, seed, starting settings and calendar.
/// </summary>
internal sealed class Tripwire : Component
{
    public const string SceneName = "Tripwire";
    public const string PressesKey = "presses";
    public const string FailAtKey = "fail_at";

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, scene => scene.Create("wire").AddComponent<Tripwire>());

    protected override void Update()
    {
        if (!Input.PrimaryPressed && !Input.IsKeyPressed(Key.Space))
        {
            return;
        }

        var presses = Prefs.GetInt(PressesKey) + 1;
        Prefs.SetInt(PressesKey, presses);
        var draw = Random.Range(0, 1_000_000);
        if (presses == Prefs.GetInt(FailAtKey))
        {
            throw new InvalidOperationException($"press {presses} drew {draw} on day {(long)(Services.WallClock.UnixSeconds / 86400)}");
        }
    }
}
