/*
 * Compiles the lit shader, looks up its uniforms and wraps it in a material for instanced drawing.
 * For each camera, BeginCamera must come first to send light, eye position and fog; SetSurface
 * then runs before each draw and sends emission and the lit switch only when they differ from the
 * last values sent. Those remembered values mirror the state on the GPU, so setting either uniform
 * elsewhere would make them wrong.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>The loaded lit mesh shader with its uniform locations and the material that uses it.</summary>
internal sealed class LitShader : IDisposable
{
    private readonly int _emission;
    private readonly int _lit;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientSky;
    private readonly int _ambientGround;
    private readonly int _cameraPosition;
    private readonly int _fogColor;
    private readonly int _fogRange;
    /// <summary>
    /// NaN differs from every value, itself included, so the first SetSurface sends both uniforms.
    /// </summary>
    private Vector3 _currentEmission = new(float.NaN);
    private float _currentLit = float.NaN;

    public unsafe LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        // When compilation fails, raylib hands back its default shader, so the id is what reveals
        // the failure.
        if (Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The lit mesh shader did not compile; the GL driver needs GLSL 3.30.");
        // Raylib's mesh drawing finds its inputs through this table. The model matrix slot holds
        // an attribute location instead of a uniform one, because each instance brings its own
        // transform.
        Shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(Shader, "mvp");
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        Shader.Locs[(int)ShaderLocationIndex.ColorDiffuse] = Raylib.GetShaderLocation(Shader, "colDiffuse");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _lit = Raylib.GetShaderLocation(Shader, "lit");
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambientSky = Raylib.GetShaderLocation(Shader, "ambientSky");
        _ambientGround = Raylib.GetShaderLocation(Shader, "ambientGround");
        _cameraPosition = Raylib.GetShaderLocation(Shader, "cameraPosition");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");

        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
        // White leaves colDiffuse at 1, so the colour carried by each instance comes through
        // unchanged.
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
    }

    public Shader Shader { get; }
    /// <summary>
    /// A field, not a property, so that the constructor can change members of the struct in place.
    /// </summary>
    public Material Material;

    /// <summary>Sets what stays the same for every mesh seen by one camera.</summary>
    public void BeginCamera(Lighting lighting, Vector3 cameraPosition)
    {
        Set(_lightDirection, VectorMathDirection(lighting.Direction));
        Set(_lightColor, lighting.Color);
        Set(_ambientSky, lighting.AmbientSky);
        Set(_ambientGround, lighting.AmbientGround);
        Set(_cameraPosition, cameraPosition);
        Raylib.SetShaderValue(Shader, _fogColor, lighting.FogColor, ShaderUniformDataType.Vec4);
        // Start and end share one vec2: the fragment shader reads x as the start and y as the end.
        Raylib.SetShaderValue(Shader, _fogRange, new Vector2(lighting.FogStart, lighting.FogEnd), ShaderUniformDataType.Vec2);
        // Forgets the last surface, so the first mesh of each camera sends its values again.
        _currentEmission = new Vector3(float.NaN);
        _currentLit = float.NaN;
    }

    /// <summary>Sets the glow and whether light and fog apply, for the meshes drawn next.</summary>
    public void SetSurface(Vector3 emission, bool unlit)
    {
        if (emission != _currentEmission)
        {
            _currentEmission = emission;
            Set(_emission, emission);
        }
        // The shader multiplies by this number instead of branching: 0 keeps the base colour and
        // removes fog, while emission is still added.
        var lit = unlit ? 0f : 1f;
        if (lit != _currentLit)
        {
            _currentLit = lit;
            Raylib.SetShaderValue(Shader, _lit, lit, ShaderUniformDataType.Float);
        }
    }

    public void Dispose()
    {
        // Unloads the shader with it; the default texture in its maps is left alone.
        Raylib.UnloadMaterial(Material);
    }

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    /// <summary>
    /// Normalises the direction; one too short to divide by becomes straight down, which keeps NaN
    /// out of the lighting.
    /// </summary>
    private static Vector3 VectorMathDirection(Vector3 direction)
    {
        var length = direction.Length();
        return length > 1e-5f ? direction / length : -Vector3.UnitY;
    }
}
