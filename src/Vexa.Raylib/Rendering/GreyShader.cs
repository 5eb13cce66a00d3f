using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vexa.Raylib;

/// <summary>The grey material: draws with the luminance of the tinted texel, keeping its alpha.</summary>
internal static class GreyShader
{
    const string fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float grey = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(grey, grey, grey, c.a);
        }
        """;

    /// <summary>Compiles the shader with raylib's default vertex stage.</summary>
    public static unsafe Shader Load()
    {
        var bytes = System.Text.Encoding.ASCII.GetBytes(fragment + "\0");
        fixed (byte* fs = bytes) return LoadShaderFromMemory(null, (sbyte*)fs);
    }
}
