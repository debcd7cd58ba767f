namespace Desktop.Rendering;

/// <summary>
/// GLSL 330 sources of the scene's programs. Declarations start their lines, so <see cref="GlslDowngrade"/>
/// can rewrite them as GLSL 100 for drivers that refuse 330. Attribute and matrix names are raylib's.
/// </summary>
internal static class ShaderSources
{
    public const string MeshVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 texScale;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * texScale;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // What every mesh fragment program receives, and linear fog by distance from the eye.
    const string MeshFragmentHead = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 emission;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 viewPos;
        out vec4 finalColor;
        vec3 applyFog(vec3 color)
        {
            if (fogRange.y <= fogRange.x) return color;
            float f = clamp((length(viewPos - fragPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            return mix(color, fogColor, f);
        }

        """;

    // Half-Lambert sun (squared, so the shadow side still has shape), smooth spot cones with a squared
    // range falloff, and a soft shoulder so bright ambient looks do not clip to white.
    public const string LitFragment = MeshFragmentHead + """
        uniform vec3 ambient;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform int spotCount;
        uniform vec3 spotPos[4];
        uniform vec3 spotDir[4];
        uniform vec3 spotColor[4];
        uniform vec3 spotShape[4];
        vec3 shoulder(vec3 c)
        {
            vec3 over = max(c - vec3(0.75), vec3(0.0));
            return min(c, vec3(0.75) + over / (vec3(1.0) + over * 4.0));
        }
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            float wrap = dot(n, -sunDir) * 0.5 + 0.5;
            vec3 light = ambient + sunColor * (wrap * wrap);
            for (int i = 0; i < 4; i++)
            {
                if (i >= spotCount) break;
                vec3 toLight = spotPos[i] - fragPosition;
                float d = length(toLight);
                vec3 l = toLight / max(d, 0.0001);
                float cone = smoothstep(spotShape[i].y, spotShape[i].z, dot(-l, spotDir[i]));
                float fade = clamp(1.0 - d / spotShape[i].x, 0.0, 1.0);
                light += spotColor[i] * (max(dot(n, l), 0.0) * 0.8 + 0.2) * cone * fade * fade;
            }
            finalColor = vec4(applyFog(shoulder(albedo.rgb * light) + emission.rgb), albedo.a);
        }
        """;

    public const string UnlitFragment = MeshFragmentHead + """
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(applyFog(albedo.rgb + emission.rgb), albedo.a);
        }
        """;

    // Brightest at the silhouette, so the shape reads through a wall as a glowing outline.
    public const string XRayFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform vec4 tint;
        uniform vec3 viewPos;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 v = normalize(viewPos - fragPosition);
            float rim = 1.0 - abs(dot(n, v));
            finalColor = vec4(tint.rgb * (0.3 + 0.9 * rim * rim), 1.0);
        }
        """;

    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 fragDir;
        void main()
        {
            fragDir = vertexPosition;
            vec4 clip = mvp * vec4(vertexPosition, 1.0);
            // Just inside the far plane: behind everything drawn, in front of the cleared depth.
            gl_Position = vec4(clip.xy, clip.w * 0.99999, clip.w);
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec3 fragDir;
        uniform sampler2D texture0;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyBottom;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform float sunGlow;
        uniform int useTexture;
        out vec4 finalColor;
        void main()
        {
            vec3 d = normalize(fragDir);
            vec3 c;
            if (d.y > 0.0) c = mix(skyHorizon, skyTop, pow(d.y, 0.55));
            else c = mix(skyHorizon, skyBottom, pow(-d.y, 0.35));
            if (useTexture == 1)
            {
                float u = atan(d.z, d.x) / 6.2831853 + 0.5;
                float v = acos(clamp(d.y, -1.0, 1.0)) / 3.1415927;
                c = texture(texture0, vec2(u, v)).rgb;
            }
            float s = max(dot(d, -sunDir), 0.0);
            c += sunColor * sunGlow * (pow(s, 400.0) * 2.0 + pow(s, 12.0) * 0.35);
            finalColor = vec4(c, 1.0);
        }
        """;
}
