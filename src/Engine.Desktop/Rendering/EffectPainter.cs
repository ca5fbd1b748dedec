/*
 * Turns lines, particles, rings and glows into textured quads and sends them through rlgl's
 * immediate mode. Vertices are given in world coordinates, so the camera's matrices must be loaded
 * before Draw is called. Draw sets the GL state, runs the alpha-blended parts, then the additive
 * ones, and leaves alpha blending, culling and depth writes switched on. The helpers rely on that
 * state: they bind a picture from EffectTextures with Begin, emit corners through Quad and flush
 * in End.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Draws the see-through parts of a world pass: smooth wide lines with their end dots, particles as
/// soft round sprites (stretched along their motion where asked), shock rings and glows. Nothing of
/// it writes depth, so soft edges never cut holes in what lies behind; glowing parts add up.
/// </summary>
internal sealed class EffectPainter : IDisposable
{
    /// <summary>
    /// Creating these uploads textures, so the painter can be constructed only once the window's GL
    /// context exists.
    /// </summary>
    private readonly EffectTextures _textures = new();

    public void Dispose() => _textures.Dispose();

    public void Draw(CameraPass pass, in CameraMatrices camera)
    {
        // Geometry queued earlier must go out first, or it would be drawn without depth writes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        // The quads' winding depends on the direction of the line or motion, so culling could drop
        // some of them.
        Rlgl.DisableBackfaceCulling();
        DrawLines(pass.Lines, camera);
        DrawParticles(pass.Particles, camera, additive: false);
        // Additive parts come last, since an alpha-blended part drawn after them would dim their
        // light. Among themselves their order does not change the sum.
        Rlgl.SetBlendMode(BlendMode.Additive);
        DrawParticles(pass.Particles, camera, additive: true);
        DrawRings(pass.Rings, camera);
        DrawGlows(pass.Glows, camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawLines(IReadOnlyList<LineRenderer> lines, in CameraMatrices camera)
    {
        if (lines.Count == 0) return;
        Begin(_textures.Strip);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var color = line.Color.ToRaylib();
            if (color.A == 0 || line.Width <= 0f) continue;
            var points = line.Positions;
            var half = line.Width * 0.5f;
            for (var p = 0; p < points.Length - 1; p++)
            {
                // The quad's first texture axis runs along the segment and its second across it,
                // so the strip picture's fade falls on the two long edges. Four points make three
                // such quads.
                var side = SideOf(camera, points[p], points[p + 1]) * half;
                Quad(points[p] - side, points[p + 1] - side, points[p + 1] + side, points[p] + side, color);
            }
        }
        End();
        Begin(_textures.SoftDot);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            // The dot depends on its own size alone, so a line of zero width can still show one.
            if (line.EndDot <= 0f) continue;
            var color = line.Color.ToRaylib();
            Billboard(camera, line.Positions[^1], line.EndDot, color);
        }
        End();
    }

    /// <summary>
    /// Runs once per blend mode and picks out the bursts whose flag matches, because the blend
    /// state holds for a whole batch.
    /// </summary>
    private void DrawParticles(IReadOnlyList<ParticleBurst> bursts, in CameraMatrices camera, bool additive)
    {
        Begin(_textures.SoftDot);
        // Right cross up points into the view: for an unrotated camera, X cross Y is Z.
        var forward = Vector3.Normalize(Vector3.Cross(camera.Right, camera.Up));
        for (var b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            if (burst.Additive != additive) continue;
            var particles = burst.Particles;
            var stretch = burst.Stretch;
            for (var p = 0; p < particles.Length; p++)
            {
                ref readonly var particle = ref particles[p];
                // The sprite's soft edge takes room: drawn a little larger, it looks its size.
                var size = particle.Size * 1.4f;
                var color = particle.Color.ToRaylib();
                if (stretch <= 0f)
                {
                    Billboard(camera, particle.Position, size, color);
                    continue;
                }
                // Removes the part of the velocity along the view, leaving the motion seen on
                // screen. A particle flying straight at the camera has almost none left and
                // becomes a round sprite, which also avoids dividing by zero.
                var across = particle.Velocity - Vector3.Dot(particle.Velocity, forward) * forward;
                var speed = across.Length();
                if (speed < 1e-4f)
                {
                    Billboard(camera, particle.Position, size, color);
                    continue;
                }
                // Half the streak's length. With size 0.2, speed 5 and stretch 0.1 the streak is
                // 0.2 + 0.5 = 0.7 long, so this vector measures 0.35.
                var along = across / speed * (0.5f * (size + speed * stretch));
                var side = Vector3.Normalize(Vector3.Cross(along, forward)) * (0.5f * size);
                var c = particle.Position;
                Quad(c - along - side, c + along - side, c + along + side, c - along + side, color);
            }
        }
        End();
    }

    private void DrawRings(IReadOnlyList<ShockRing> rings, in CameraMatrices camera)
    {
        if (rings.Count == 0) return;
        // The ring picture's alpha reaches zero at distance 1 from its centre, so a quad twice the
        // radius wide puts the outer edge of the front at Radius.
        Begin(_textures.Ring);
        for (var i = 0; i < rings.Count; i++)
            Billboard(camera, rings[i].Center, rings[i].Radius * 2f, rings[i].CurrentColor.ToRaylib());
        End();
    }

    private void DrawGlows(IReadOnlyList<GlowSprite> glows, in CameraMatrices camera)
    {
        if (glows.Count == 0) return;
        Begin(_textures.SoftDot);
        var forward = Vector3.Normalize(Vector3.Cross(camera.Right, camera.Up));
        for (var i = 0; i < glows.Count; i++)
        {
            var glow = glows[i];
            // Flattens the axis into the view plane so the quad faces the camera. Only its
            // direction is kept: the glow is drawn at full Length even when the axis leans toward
            // the viewer. An axis along the view, or a zero one, falls back to the camera's up.
            var axis = glow.Axis - Vector3.Dot(glow.Axis, forward) * forward;
            if (axis.LengthSquared() < 1e-8f) axis = camera.Up;
            axis = Vector3.Normalize(axis);
            var along = axis * (glow.Length * 0.5f);
            var side = Vector3.Normalize(Vector3.Cross(axis, forward)) * (glow.Width * 0.5f);
            var c = glow.Center;
            Quad(c - along - side, c + along - side, c + along + side, c - along + side, glow.Color.ToRaylib());
        }
        End();
    }

    private static void Billboard(in CameraMatrices camera, Vector3 center, float size, RlColor color)
    {
        var right = camera.Right * (size * 0.5f);
        var up = camera.Up * (size * 0.5f);
        Quad(center - right - up, center + right - up, center + right + up, center - right + up, color);
    }

    private static void Begin(Texture2D texture)
    {
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
    }

    /// <summary>
    /// Flushing here draws the quads under the blend mode they were meant for, before Draw switches
    /// it.
    /// </summary>
    private static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
    }

    // Corners in order, with the picture's corners (0,0) (1,0) (1,1) (0,1) on them.
    private static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, RlColor color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex3f(c.X, c.Y, c.Z);
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex3f(d.X, d.Y, d.Z);
    }

    /// <summary>
    /// Unit vector across a segment, perpendicular both to it and to the line from its midpoint to
    /// the eye, which turns the strip's flat side to the camera. A segment of zero length takes the
    /// fallback too.
    /// </summary>
    private static Vector3 SideOf(in CameraMatrices camera, Vector3 a, Vector3 b)
    {
        var along = b - a;
        var toCamera = camera.Position - (a + b) * 0.5f;
        var side = Vector3.Cross(along, toCamera);
        var length = side.Length();
        // Seen end on, any direction across the view will do.
        return length > 1e-6f ? side / length : camera.Right;
    }
}
