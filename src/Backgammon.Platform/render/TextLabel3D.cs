namespace Backgammon.Platform;

/// <summary>Text drawn in the scene at its object's transform, like a label above a checker or a number on the cube.</summary>
public sealed class TextLabel3D : Component
{
    /// <summary>The text; empty shows nothing.</summary>
    public string Text { get; set; } = "";

    /// <summary>The text colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Draws a thin edge round the letters, dark round light text and light round dark, so they read on any background.</summary>
    public bool Outlined { get; set; }

    /// <summary>Height of a line in scene units.</summary>
    public float Size { get; set; } = 1f;

    /// <summary>Turn to face the camera (a label), or lie in the object's own plane facing its local −z (a cube face).</summary>
    public bool FaceCamera { get; set; } = true;
}
