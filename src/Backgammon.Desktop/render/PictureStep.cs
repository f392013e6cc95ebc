namespace Backgammon.Desktop;

/// <summary>How the 3D picture of a frame is made.</summary>
internal enum PictureStep
{
    /// <summary>The picture kept from an earlier frame is shown again.</summary>
    Keep,

    /// <summary>The scene is drawn with one sample a pixel.</summary>
    Draw,

    /// <summary>The scene is drawn multisampled, with smooth edges.</summary>
    DrawSmooth,
}
