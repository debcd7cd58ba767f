/*
 * Translates shader text by testing line prefixes and replacing plain substrings, with no parsing,
 * so that ShaderProgram.Load can retry both stages when the GLSL 330 compile fails.
 */
using System.Text;

namespace Desktop.Rendering;

/// <summary>Rewrites this project's GLSL 330 sources as GLSL 100 (ES 2 style), line by line.</summary>
internal static class GlslDowngrade
{
    public static string ToGlsl100(string source, bool fragment)
    {
        ArgumentNullException.ThrowIfNull(source);
        var result = new StringBuilder();
        foreach (var raw in source.Split('\n'))
        {
            string line = raw.TrimEnd('\r');
            string trimmed = line.TrimStart();
            if (trimmed.StartsWith("#version", StringComparison.Ordinal))
            {
                result.Append("#version 100\nprecision mediump float;\n");
                continue;
            }

            // GLSL 100 has no user-declared fragment output, so the declaration is dropped and
            // writes to it become gl_FragColor below.
            if (fragment && trimmed.StartsWith("out vec4 finalColor", StringComparison.Ordinal))
            {
                continue;
            }

            // The trailing space keeps "int" lines out. "in vec3 fragNormal;" becomes a varying in
            // a fragment source, while a vertex input becomes an attribute.
            if (trimmed.StartsWith("in ", StringComparison.Ordinal))
            {
                line = (fragment ? "varying " : "attribute ") + trimmed[3..];
            }
            else if (trimmed.StartsWith("out ", StringComparison.Ordinal))
            {
                line = "varying " + trimmed[4..];
            }

            line = line.Replace("texture(", "texture2D(", StringComparison.Ordinal)
                .Replace("finalColor", "gl_FragColor", StringComparison.Ordinal);
            result.Append(line).Append('\n');
        }

        return result.ToString();
    }
}
