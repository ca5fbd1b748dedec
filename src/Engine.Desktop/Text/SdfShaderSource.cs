namespace Engine.Desktop.Text;

/// <summary>
/// GLSL 330 fragment shader for distance-field glyphs, crisp at any size: the fill (vertex colour,
/// so gradients work) over an outline that ends where the field reaches <c>outlineEdge</c>
/// (0.5 is the glyph's own edge: no outline), composited in one pass.
/// </summary>
internal static class SdfShaderSource
{
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 outlineColor;
        uniform float outlineEdge;

        out vec4 finalColor;

        void main()
        {
            float field = texture(texture0, fragTexCoord).a;
            float blur = max(length(vec2(dFdx(field), dFdy(field))) * 0.75, 0.0001);
            float fill = smoothstep(0.5 - blur, 0.5 + blur, field);
            float outer = smoothstep(outlineEdge - blur, outlineEdge + blur, field);
            float fillAlpha = fragColor.a * fill;
            float outlineAlpha = outlineColor.a * outer * (1.0 - fill);
            float alpha = fillAlpha + outlineAlpha;
            vec3 rgb = (fragColor.rgb * fillAlpha + outlineColor.rgb * outlineAlpha) / max(alpha, 0.0001);
            finalColor = vec4(rgb, alpha) * colDiffuse;
        }
        """;
}
