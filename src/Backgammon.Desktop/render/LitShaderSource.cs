namespace Backgammon.Desktop;

/// <summary>
/// The GLSL of the table's lighting: an ambient sky fill, the sun's diffuse light and a soft highlight, with the
/// sun blocked where the shadow map says something stands in its way, and emission on top.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>The vertex stage.</summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightViewProjection;
        uniform float shadowNormalOffset;

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragShadowPosition;

        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 normal = normalize(mat3(matNormal) * vertexNormal);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragNormal = normal;
            // Looked up a little off the surface, so a surface does not shadow itself.
            fragShadowPosition = lightViewProjection * vec4(world.xyz + normal * shadowNormalOffset, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The fragment stage.</summary>
    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragShadowPosition;

        uniform sampler2D texture0;
        uniform sampler2D shadowMap;
        uniform vec4 surfaceColor;
        uniform vec3 emissionColor;
        uniform float glossiness;
        uniform vec3 towardsLight;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float shadowStrength;
        uniform int shadowsOn;
        uniform vec3 viewPosition;

        out vec4 finalColor;

        // Whether the sun reaches the point past texel t of the shadow map (clamped to the map), 1 or 0.
        float litPast(ivec2 t, ivec2 size, float depth)
        {
            return depth - 0.0004 <= texelFetch(shadowMap, clamp(t, ivec2(0), size - 1), 0).r ? 1.0 : 0.0;
        }

        // The share of the sun that reaches this point: four bilinear looks half a texel apart, worked out from
        // the nine depths they share, give a soft edge three texels wide. Where the four corners agree the point
        // is wholly lit or wholly shaded, and the other five are not looked at.
        float sunlight()
        {
            if (shadowsOn == 0)
            {
                return 1.0;
            }

            vec3 p = fragShadowPosition.xyz / fragShadowPosition.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0)
            {
                return 1.0;
            }

            ivec2 size = textureSize(shadowMap, 0);
            vec2 corner = p.xy * vec2(size) - 1.0;
            ivec2 first = ivec2(floor(corner));
            vec2 f = corner - floor(corner);
            vec4 corners = vec4(
                litPast(first, size, p.z),
                litPast(first + ivec2(2, 0), size, p.z),
                litPast(first + ivec2(0, 2), size, p.z),
                litPast(first + ivec2(2, 2), size, p.z));
            float agreeing = dot(corners, vec4(1.0));
            if (agreeing == 0.0 || agreeing == 4.0)
            {
                return agreeing / 4.0;
            }

            vec3 across = vec3(1.0 - f.x, 1.0, f.x);
            vec3 down = vec3(1.0 - f.y, 1.0, f.y);
            float lit = dot(corners, vec4(across.x * down.x, across.z * down.x, across.x * down.z, across.z * down.z));
            lit += (litPast(first + ivec2(1, 0), size, p.z) * down.x + litPast(first + ivec2(1, 2), size, p.z) * down.z) * across.y;
            lit += (litPast(first + ivec2(0, 1), size, p.z) * across.x + litPast(first + ivec2(2, 1), size, p.z) * across.z) * down.y;
            lit += litPast(first + ivec2(1, 1), size, p.z) * across.y * down.y;
            return lit / 4.0;
        }

        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * surfaceColor;
            if (albedo.a < 0.004)
            {
                discard;
            }

            vec3 n = normalize(fragNormal);
            vec3 l = normalize(towardsLight);
            vec3 v = normalize(viewPosition - fragPosition);
            float diffuse = max(dot(n, l), 0.0);
            float direct = diffuse > 0.0 ? 1.0 - shadowStrength * (1.0 - sunlight()) : 1.0;

            // The sky lights a surface facing up a little more than one facing down.
            vec3 ambient = ambientColor * (0.8 + 0.2 * n.y);
            float shininess = mix(6.0, 140.0, glossiness * glossiness);
            float highlight = diffuse > 0.0 ? pow(max(dot(n, normalize(l + v)), 0.0), shininess) * glossiness * 0.6 : 0.0;

            vec3 color = albedo.rgb * (ambient + lightColor * diffuse * direct) + lightColor * highlight * direct + emissionColor;
            finalColor = vec4(color, albedo.a);
        }
        """;

    /// <summary>The vertex stage of the shadow pass: only where the surface is, seen from the sun.</summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;

        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The fragment stage of the shadow pass; only the depth it writes counts.</summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;

        void main()
        {
            finalColor = vec4(1.0);
        }
        """;
}
