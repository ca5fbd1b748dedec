namespace Engine.Desktop.Rendering;

/// <summary>
/// GLSL 330 sources of the lit mesh shader: one directional light, a sky-to-ground ambient, a
/// per-material colour and emission, and distance fog; unlit materials skip light and fog. Meshes are drawn instanced; each instance's
/// colour rides in the unused bottom row of its transform (red, green, blue, alpha).
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;

        uniform mat4 mvp;

        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;

        void main()
        {
            mat4 m = instanceTransform;
            // The bottom row carries the tint, so the affine part is applied by hand.
            vec3 world = m[0].xyz * vertexPosition.x + m[1].xyz * vertexPosition.y + m[2].xyz * vertexPosition.z + m[3].xyz;
            // Inverse transpose of rotation times scale: each axis divided by its squared length.
            vec3 n = m[0].xyz * (vertexNormal.x / dot(m[0].xyz, m[0].xyz))
                   + m[1].xyz * (vertexNormal.y / dot(m[1].xyz, m[1].xyz))
                   + m[2].xyz * (vertexNormal.z / dot(m[2].xyz, m[2].xyz));
            fragNormal = n;
            fragPosition = world;
            fragColor = vertexColor * vec4(m[0].w, m[1].w, m[2].w, m[3].w);
            gl_Position = mvp * vec4(world, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;

        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform float lit;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 cameraPosition;
        uniform vec4 fogColor;
        uniform vec2 fogRange;

        out vec4 finalColor;

        void main()
        {
            vec3 n = normalize(fragNormal);
            vec4 base = fragColor * colDiffuse;
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 shaded = mix(base.rgb, base.rgb * (ambient + lightColor * diffuse), lit) + emission;
            float fog = clamp((distance(fragPosition, cameraPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.0001), 0.0, 1.0) * fogColor.a * lit;
            finalColor = vec4(mix(shaded, fogColor.rgb, fog), base.a);
        }
        """;
}
