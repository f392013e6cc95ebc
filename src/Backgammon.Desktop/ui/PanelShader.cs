using System.Numerics;
using Raylib_cs;

namespace Backgammon.Desktop;

/// <summary>
/// Draws a widget's rectangle in one quad: rounded corners and an inner outline worked out per pixel, so the
/// edges are smooth at any size, with the picture (if any) clipped to the rounded shape.
/// </summary>
internal sealed class PanelShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;

        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 panelSize;
        uniform float cornerRadius;
        uniform float outlineWidth;
        uniform vec4 outlineColor;
        out vec4 finalColor;

        // Distance from the rounded rectangle's edge: negative inside.
        float edgeDistance(vec2 p, vec2 halfSize, float r)
        {
            vec2 q = abs(p) - halfSize + r;
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
        }

        void main()
        {
            vec2 halfSize = panelSize * 0.5;
            float r = min(cornerRadius, min(halfSize.x, halfSize.y));
            float d = edgeDistance(fragTexCoord * panelSize - halfSize, halfSize, r);
            float inside = clamp(0.5 - d, 0.0, 1.0);
            vec4 fill = texture(texture0, fragTexCoord) * fragColor;
            float ring = outlineWidth > 0.0 ? clamp(d + outlineWidth + 0.5, 0.0, 1.0) * outlineColor.a : 0.0;
            float alpha = ring + fill.a * (1.0 - ring);
            vec3 rgb = (outlineColor.rgb * ring + fill.rgb * fill.a * (1.0 - ring)) / max(alpha, 0.0001);
            finalColor = vec4(rgb, alpha * inside);
        }
        """;

    private readonly Shader shader;
    private readonly int panelSize;
    private readonly int cornerRadius;
    private readonly int outlineWidth;
    private readonly int outlineColor;

    /// <summary>Builds the shader; throws when the graphics driver refuses it.</summary>
    public PanelShader()
    {
        shader = ShaderBuild.Load(VertexSource, FragmentSource, "panel shader");
        panelSize = Raylib.GetShaderLocation(shader, "panelSize");
        cornerRadius = Raylib.GetShaderLocation(shader, "cornerRadius");
        outlineWidth = Raylib.GetShaderLocation(shader, "outlineWidth");
        outlineColor = Raylib.GetShaderLocation(shader, "outlineColor");
    }

    /// <summary>Draws one panel in screen pixels; the fill colour tints the picture.</summary>
    public void Draw(Rectangle rect, Raylib_cs.Texture2D picture, Raylib_cs.Color fill, float radius, float outline, Vector4 outlineRgba)
    {
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, panelSize, new Vector2(rect.Width, rect.Height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, cornerRadius, radius, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, outlineWidth, outline, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, outlineColor, outlineRgba, ShaderUniformDataType.Vec4);
        var source = new Rectangle(0, 0, picture.Width, picture.Height);
        Raylib.DrawTexturePro(picture, source, rect, Vector2.Zero, 0f, fill);

        // The quad waits in a batch; it must be drawn before the next panel's values replace these.
        Raylib.EndShaderMode();
    }

    /// <inheritdoc/>
    public void Dispose() => Raylib.UnloadShader(shader);
}
