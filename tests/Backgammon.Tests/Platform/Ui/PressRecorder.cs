namespace Backgammon.Tests.Platform.Ui;

/// <summary>Counts touches that reach its object, and frames in which the scene saw a press.</summary>
internal sealed class PressRecorder : Component
{
    public int Touches { get; private set; }

    public int ScenePressFrames { get; private set; }

    public void Reset()
    {
        Touches = 0;
        ScenePressFrames = 0;
    }

    protected override void OnPressed() => Touches++;

    protected override void Update()
    {
        if (Input.PrimaryPressed)
        {
            ScenePressFrames++;
        }
    }
}
