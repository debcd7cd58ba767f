namespace Desktop.Rendering;

/// <summary>
/// GLSL 330 sources of the scene's programs. Declarations start their lines, so <see cref="GlslDowngrade"/>
/// can rewrite them as GLSL 100 for drivers that refuse 330. Attribute and matrix names are raylib's.
/// </summary>
internal static class ShaderSources
{
    // Texture coordinates from the mesh (worldUv 0), or from the world (1) or local (2) position seen along the
    // face's main axis, so surfaces tile at one scale in metres. The haze and the sun's shadow-map place are worked
    // out per vertex: the haze eased (thick quickly at first, so the far side melts into the horizon) and, towards
    // the sun, taking the sun's glow as the sky does there; the shadow place is pushed out along the normal so a
    // face does not shadow itself. A mesh drawn whole carries its sub-mesh's number plus one in the second texture
    // coordinate, and that sub-mesh's colour comes from the palette; any other reads 0 and keeps its vertex colour.
    public const string MeshVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord2;
        uniform vec4 palette[8];
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 texScale;
        uniform float worldUv;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 viewPos;
        uniform mat4 lightVP;
        uniform float shadowOffset;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform float hazeSun;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out float fragFog;
        out vec3 fragHaze;
        out vec3 fragShadow;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec2 uv = vertexTexCoord;
            if (worldUv > 0.5)
            {
                vec3 p = worldUv > 1.5 ? vertexPosition : fragPosition;
                vec3 a = abs(worldUv > 1.5 ? vertexNormal : fragNormal);
                if (a.y > a.x && a.y > a.z) uv = p.xz;
                else if (a.x > a.z) uv = vec2(p.z, -p.y);
                else uv = vec2(p.x, -p.y);
            }
            fragTexCoord = uv * texScale;
            fragColor = vertexTexCoord2.x > 0.5 ? vertexColor * palette[int(vertexTexCoord2.x - 0.5)] : vertexColor;
            fragFog = 0.0;
            if (fogRange.y > fogRange.x) fragFog = clamp((length(viewPos - fragPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            fragFog *= 2.0 - fragFog;
            float toSun = max(dot(normalize(fragPosition - viewPos), -sunDir), 0.0);
            toSun *= toSun;
            toSun *= toSun;
            fragHaze = fogColor + sunColor * (hazeSun * 0.35 * toSun * toSun);
            vec4 s = lightVP * vec4(fragPosition + fragNormal * shadowOffset, 1.0);
            fragShadow = s.xyz * 0.5 + 0.5;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The look's finishing grade: saturation round the pixel's brightness, a gain per channel, a lift of the
    // darks, then an S-curve of contrast (gradeCurve is saturation, contrast).
    const string GradeFunction = """
        uniform vec3 gradeGain;
        uniform vec3 gradeLift;
        uniform vec2 gradeCurve;
        vec3 grade(vec3 c)
        {
            float l = dot(c, vec3(0.299, 0.587, 0.114));
            c = clamp((vec3(l) + (c - vec3(l)) * gradeCurve.x) * gradeGain + gradeLift, 0.0, 1.0);
            return mix(c, c * c * (3.0 - 2.0 * c), gradeCurve.y);
        }

        """;

    // What every mesh fragment program receives; the haze comes worked out per vertex, then the grade finishes the colour.
    const string MeshFragmentHead = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in float fragFog;
        in vec3 fragHaze;
        in vec3 fragShadow;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 emission;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        out vec4 finalColor;

        """ + GradeFunction + """
        vec3 applyFog(vec3 color)
        {
            return grade(mix(color, fragHaze, fragFog));
        }

        """;

    // The sun's share: 1 in light, 0 in shadow, from four taps of the map blended by where the point falls
    // between them; points outside the map, and near its rim, fade to lit.
    const string ShadowSampling = """
        uniform sampler2D shadowMap;
        uniform vec2 shadowTexel;
        float sunVisible()
        {
            vec3 s = fragShadow;
            vec2 rim = min(s.xy, vec2(1.0) - s.xy);
            float edge = clamp(min(rim.x, rim.y) * 12.0, 0.0, 1.0);
            if (edge <= 0.0 || s.z >= 1.0) return 1.0;
            vec2 p = s.xy / shadowTexel - vec2(0.5);
            vec2 f = fract(p);
            vec2 base = (floor(p) + vec2(0.5)) * shadowTexel;
            float a = step(s.z, texture(shadowMap, base).r);
            float b = step(s.z, texture(shadowMap, base + vec2(shadowTexel.x, 0.0)).r);
            float c = step(s.z, texture(shadowMap, base + vec2(0.0, shadowTexel.y)).r);
            float d = step(s.z, texture(shadowMap, base + shadowTexel).r);
            float lit = mix(mix(a, b, f.x), mix(c, d, f.x), f.y);
            return mix(1.0, lit, edge);
        }

        """;

    // Hemisphere ambient (sky above, ground bounce below), half-Lambert sun (squared, so the shadow side still has
    // shape) shadowed by the sun's map, smooth spot cones with a squared range falloff, and a soft shoulder so
    // bright looks do not clip to white. SPOTS and SHADOWS pick the variant, so a view pays only for its lights.
    const string LitBody = """
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        #if SPOTS > 0
        uniform vec3 spotPos[SPOTS];
        uniform vec3 spotDir[SPOTS];
        uniform vec3 spotColor[SPOTS];
        uniform vec3 spotShape[SPOTS];
        uniform int spotCount;
        #endif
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
            vec3 light = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            #ifdef SHADOWS
            light += sunColor * (wrap * wrap) * sunVisible();
            #else
            light += sunColor * (wrap * wrap);
            #endif
            #if SPOTS > 0
            for (int i = 0; i < SPOTS; i++)
            {
                if (i >= spotCount) break;
                vec3 toLight = spotPos[i] - fragPosition;
                float d = length(toLight);
                vec3 l = toLight / max(d, 0.0001);
                float cone = smoothstep(spotShape[i].y, spotShape[i].z, dot(-l, spotDir[i]));
                float fade = clamp(1.0 - d / spotShape[i].x, 0.0, 1.0);
                light += spotColor[i] * (max(dot(n, l), 0.0) * 0.8 + 0.2) * cone * fade * fade;
            }
            #endif
            finalColor = vec4(applyFog(shoulder(albedo.rgb * light) + emission.rgb), albedo.a);
        }
        """;

    /// <summary>How many sub-meshes' colours one whole-mesh draw can take.</summary>
    public const int PaletteSize = 8;

    /// <summary>The spot-light counts a lit variant is made for; a view uses the smallest that holds its lights.</summary>
    public static ReadOnlySpan<int> SpotVariants => [0, 1, 2, 4];

    /// <summary>The lit program for up to four spot lights, the full variant a plain replay can use.</summary>
    public static string LitFragment { get; } = Lit(4, shadows: false);

    /// <summary>The lit program for <paramref name="spots"/> spot lights (0 for none), with or without the sun's shadows.</summary>
    public static string Lit(int spots, bool shadows) =>
        "#version 330\n" +
        $"#define SPOTS {spots}\n" +
        (shadows ? "#define SHADOWS 1\n" : "") +
        MeshFragmentHead +
        (shadows ? ShadowSampling : "") +
        LitBody;

    /// <summary>Only depth: what the sun's shadow map is drawn with.</summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;

    public const string UnlitFragment = "#version 330\n" + MeshFragmentHead + """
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
            finalColor = vec4(tint.rgb * (0.18 + 1.0 * rim * rim), 1.0);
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

    // The gradient, the sun's disc, then a flat cloud layer seen in perspective (thinning into the horizon haze, lit
    // round the sun), and the glow over all; below the horizon the haze colour, so far ground meets the sky.
    public const string SkyFragment = "#version 330\n" + """
        in vec3 fragDir;
        uniform sampler2D texture0;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyBottom;
        uniform vec3 fogColor;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform float sunGlow;
        uniform float sunDisc;
        uniform vec3 cloudLight;
        uniform vec3 cloudShade;
        uniform float cloudScale;
        uniform int useTexture;
        out vec4 finalColor;

        """ + GradeFunction + """
        void main()
        {
            vec3 d = normalize(fragDir);
            vec3 c;
            if (d.y > 0.0) c = mix(skyHorizon, skyTop, pow(d.y, 0.55));
            else c = mix(skyHorizon, skyBottom, pow(-d.y, 0.35));
            c = mix(fogColor, c, smoothstep(-0.02, 0.22, d.y));
            float s = max(dot(d, -sunDir), 0.0);
            c += sunColor * (sunDisc * smoothstep(0.99965, 0.99985, s));
            if (useTexture == 1)
            {
                float u = atan(d.z, d.x) / 6.2831853 + 0.5;
                float v = acos(clamp(d.y, -1.0, 1.0)) / 3.1415927;
                c = texture(texture0, vec2(u, v)).rgb;
            }
            else if (useTexture == 2 && d.y > 0.01)
            {
                vec4 k = texture(texture0, d.xz * (cloudScale / (d.y + 0.08)));
                vec3 cloud = mix(cloudLight, cloudShade, k.r) + sunColor * (sunGlow * 0.5 * s * s * s * s * s * s);
                c = mix(c, cloud, k.a * smoothstep(0.01, 0.3, d.y));
            }
            float s2 = s * s;
            float s8 = s2 * s2 * s2 * s2;
            c += sunColor * sunGlow * (pow(s, 400.0) * 2.0 + s8 * 0.35);
            finalColor = vec4(grade(c), 1.0);
        }
        """;
    /// <summary>A 2D quad through raylib's batch: position and texture place only.</summary>
    public const string ScreenVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>A full-window quad at a fixed depth (<c>layer</c>, in clip space), for passes that mark pixels in the
    /// depth buffer for the next.</summary>
    public const string ScreenLayerVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform float layer;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            vec4 p = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
            gl_Position = vec4(p.xy, layer * p.w, p.w);
        }
        """;

    // What every edge-smoothing program declares.
    const string FxaaHead = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        float luma(vec3 c)
        {
            return dot(c, vec3(0.299, 0.587, 0.114));
        }

        """;

    // The edge test both smoothing passes share: the pixel and its four diagonal neighbours, read texel for texel
    // (the same values a filtered read at texel centres gives, for less work).
    const string FxaaTaps = FxaaHead + """
        vec3 tap(ivec2 p)
        {
            return texelFetch(texture0, clamp(p, ivec2(0), textureSize(texture0, 0) - ivec2(1)), 0).rgb;
        }
        void main()
        {
            vec2 uv = fragTexCoord;
            ivec2 p = ivec2(gl_FragCoord.xy);
            vec3 m = tap(p);
            float lm = luma(m);
            float nw = luma(tap(p + ivec2(-1, -1)));
            float ne = luma(tap(p + ivec2(1, -1)));
            float sw = luma(tap(p + ivec2(-1, 1)));
            float se = luma(tap(p + ivec2(1, 1)));
            float lo = min(lm, min(min(nw, ne), min(sw, se)));
            float hi = max(lm, max(max(nw, ne), max(sw, se)));
            bool edge = hi - lo >= max(0.0312, hi * 0.125);

        """;

    // What the edge blend adds on an edge pixel: two pairs of filtered taps along the edge.
    const string FxaaBlend = """
            vec2 dir = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 0.0078125);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texel;
            vec3 a = 0.5 * (texture(texture0, uv - dir * (1.0 / 6.0)).rgb + texture(texture0, uv + dir * (1.0 / 6.0)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lb = luma(b);
            finalColor = vec4((lb < lo || lb > hi) ? a : b, 1.0);
        }
        """;

    /// <summary>The first smoothing pass: copies flat pixels and leaves edge pixels out, so they keep the depth
    /// buffer's clear value and only they pass the second pass's depth test.</summary>
    public const string FxaaFlatFragment = FxaaTaps + """
            if (edge) discard;
            finalColor = vec4(m, 1.0);
        }
        """;

    /// <summary>The second smoothing pass, over the edge pixels; a pixel found flat after all (when the window has
    /// no depth buffer to mark them) is copied.</summary>
    public const string FxaaEdgeFragment = FxaaTaps + """
            if (!edge)
            {
                finalColor = vec4(m, 1.0);
                return;
            }

        """ + FxaaBlend;

    // Edge smoothing on the finished picture (FXAA) in one pass, for drivers without GLSL 330's texel reads (and for
    // a plain replay): where the four diagonal neighbours differ enough in brightness, blend along the edge they make.
    public const string FxaaFragment = FxaaHead + """
        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 m = texture(texture0, uv).rgb;
            float lm = luma(m);
            float nw = luma(texture(texture0, uv + vec2(-1.0, -1.0) * texel).rgb);
            float ne = luma(texture(texture0, uv + vec2(1.0, -1.0) * texel).rgb);
            float sw = luma(texture(texture0, uv + vec2(-1.0, 1.0) * texel).rgb);
            float se = luma(texture(texture0, uv + vec2(1.0, 1.0) * texel).rgb);
            float lo = min(lm, min(min(nw, ne), min(sw, se)));
            float hi = max(lm, max(max(nw, ne), max(sw, se)));
            if (hi - lo < max(0.0312, hi * 0.125))
            {
                finalColor = vec4(m, 1.0);
                return;
            }

        """ + FxaaBlend;
}
