namespace Engine.Desktop.Text;

/// <summary>
/// GLSL 330 fragment shader for signed-distance-field glyphs: crisp at any size. <c>edge</c> is the
/// field value of the drawn outline: 0.5 is the glyph's own edge, lower values grow it (outlines).
/// </summary>
internal static class SdfShaderSource
{
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float edge;

        out vec4 finalColor;

        void main()
        {
            float field = texture(texture0, fragTexCoord).a;
            float blur = max(length(vec2(dFdx(field), dFdy(field))), 0.0001);
            float coverage = smoothstep(edge - blur, edge + blur, field);
            finalColor = vec4(fragColor.rgb, fragColor.a * coverage) * colDiffuse;
        }
        """;
}
