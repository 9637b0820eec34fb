using System.Runtime.InteropServices;
using HushPatrol.Desktop.Graphics;
using HushPatrol.Engine.Rendering;
using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Quads;

/// <summary>Gathers quads, and draws each run of them that shares a texture and a clip with one call.</summary>
internal sealed unsafe class QuadBatch : IDisposable
{
    /// <summary>In shares of the picture's width: half the gleam, and how far its top leans past its foot.</summary>
    private const float GleamHalfWidth = 0.12f, GleamLean = 0.3f;

    private readonly GL _gl;
    // By whether they test the scene's depth, and whether they grey, whiten or gleam, which most quads in a scene do not: a
    // software rasteriser spares that work on each of their pixels, and smoke covers many pixels many times over.
    private readonly QuadProgram[,] _programs = new QuadProgram[2, 2];
    private readonly uint _layout;
    private readonly uint _buffer;
    private readonly List<Vertex> _vertices = [];
    private readonly List<(uint Texture, Rect? Scissor, int Start, bool HasEffects)> _runs = [];

    public QuadBatch(GL gl)
    {
        _gl = gl;
        for (var depth = 0; depth < 2; depth++)
        {
            for (var effects = 0; effects < 2; effects++)
            {
                _programs[depth, effects] = new QuadProgram(
                    gl, (depth == 1 ? "#define SCENE_DEPTH\n" : "") + (effects == 1 ? "#define EFFECTS\n" : ""));
            }
        }
        _layout = gl.GenVertexArray();
        _buffer = gl.GenBuffer();
        gl.BindVertexArray(_layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        ReadOnlySpan<int> floatsPerAttribute = [3, 2, 4, 4];
        for (int i = 0, offset = 0; i < floatsPerAttribute.Length; offset += floatsPerAttribute[i++] * sizeof(float))
        {
            gl.EnableVertexAttribArray((uint)i);
            gl.VertexAttribPointer(
                (uint)i, floatsPerAttribute[i], VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), offset);
        }
    }

    /// <summary>Since it was made.</summary>
    public long DrawCalls { get; private set; }

    /// <param name="scissor">In pixels of the framebuffer.</param>
    public void Add(in Quad quad, in TextureRegion region, Rect? scissor)
    {
        var look = Look.Of(quad.Style);
        var hasEffects = look is not { Greyscale: 0, Flash: 0, ShineGlow: 0 };
        if (_runs.Count == 0 || _runs[^1].Texture != region.Texture || _runs[^1].Scissor != scissor)
        {
            _runs.Add((region.Texture, scissor, _vertices.Count, hasEffects));
        }
        else if (hasEffects)
        {
            _runs[^1] = _runs[^1] with { HasEffects = true };
        }

        var a = ToVertex(quad.A, region, look);
        var c = ToVertex(quad.C, region, look);
        _vertices.AddRange(a, ToVertex(quad.B, region, look), c, a, c, ToVertex(quad.D, region, look));
    }

    /// <summary>
    /// How much the quad, drawn with that picture, hides of all that lies behind it: at least that share of it, 1 for all, and
    /// 0 for a picture with holes or a glow.
    /// </summary>
    public static float Coverage(in Quad quad, in TextureRegion region)
    {
        var look = Look.Of(quad.Style);
        var alpha = look.Tint.A * MathF.Min(MathF.Min(quad.A.Color.A, quad.B.Color.A), MathF.Min(quad.C.Color.A, quad.D.Color.A));
        return region.IsOpaque && quad.Style.Camera is null && !look.IsAdditive ? Math.Clamp(alpha, 0, 1) : 0;
    }

    /// <summary>Draws what was added, premultiplied, into the bound target, and forgets it.</summary>
    /// <param name="depthTexture">
    /// When depth is tested, the depth to test against, texel for pixel from the target's corner; 0 for the framebuffer's own.
    /// </param>
    public void Draw(in Matrix4x4 viewProjection, in PictureTarget target, bool testsDepth, uint depthTexture = 0)
    {
        if (_vertices.Count == 0)
        {
            return;
        }

        var readsDepth = testsDepth && depthTexture != 0;
        if (readsDepth)
        {
            _gl.ActiveTexture(QuadProgram.DepthUnit);
            _gl.BindTexture(TextureTarget.Texture2D, depthTexture);
        }

        _gl.BindVertexArray(_layout);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        _gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(_vertices), BufferUsageARB.StreamDraw);
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.Enable(EnableCap.Blend);
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        _gl.Disable(EnableCap.CullFace);
        _gl.DepthMask(false);
        _gl.Switch(EnableCap.DepthTest, testsDepth && !readsDepth);
        QuadProgram? used = null;
        for (var i = 0; i < _runs.Count; i++)
        {
            var (texture, scissor, start, hasEffects) = _runs[i];
            var end = i + 1 < _runs.Count ? _runs[i + 1].Start : _vertices.Count;
            var program = _programs[readsDepth ? 1 : 0, hasEffects ? 1 : 0];
            if (program != used)
            {
                program.Use(viewProjection, target);
                used = program;
            }

            Confine(scissor, target);
            _gl.BindTexture(TextureTarget.Texture2D, texture);
            _gl.DrawArrays(PrimitiveType.Triangles, start, (uint)(end - start));
        }

        Confine(null, target);
        if (readsDepth)
        {
            // The depth is drawn to again in the next frame, and may not be bound for reading while it is.
            _gl.ActiveTexture(QuadProgram.DepthUnit);
            _gl.BindTexture(TextureTarget.Texture2D, 0);
            _gl.ActiveTexture(TextureUnit.Texture0);
        }

        DrawCalls += _runs.Count;
        _vertices.Clear();
        _runs.Clear();
    }

    public void Dispose()
    {
        foreach (var program in _programs)
        {
            program.Dispose();
        }

        _gl.DeleteBuffer(_buffer);
        _gl.DeleteVertexArray(_layout);
    }

    private static Vertex ToVertex(in QuadVertex corner, in TextureRegion region, in Look look)
    {
        var color = corner.Color * look.Tint;
        var across = corner.Uv.X + ((1 - corner.Uv.Y) * GleamLean);
        var gleam = float.Lerp(-GleamHalfWidth, 1 + GleamLean + GleamHalfWidth, look.ShineLocation);
        return new Vertex(
            corner.Position,
            region.Origin + (corner.Uv * region.Extent),
            new Vector4(color.ToVector().AsVector3() * color.A, look.IsAdditive ? 0 : color.A),
            new Vector4(look.Greyscale, look.Flash, look.ShineGlow, (across - gleam) / GleamHalfWidth));
    }

    private void Confine(Rect? scissor, in PictureTarget target)
    {
        _gl.Switch(EnableCap.ScissorTest, scissor is not null);
        if (scissor is { } rect)
        {
            var (min, max) = (Vector2.Round(rect.Min), Vector2.Round(rect.Max));
            _gl.Scissor(
                (int)min.X + target.Left, (int)min.Y + target.Bottom, (uint)(max.X - min.X), (uint)(max.Y - min.Y));
        }
    }

    private readonly record struct Vertex(Vector3 Position, Vector2 Uv, Vector4 Color, Vector4 Effect);

    private readonly record struct Look(
        Color Tint, bool IsAdditive, float Greyscale = 0, float Flash = 0, float ShineGlow = 0, float ShineLocation = 0)
    {
        public static Look Of(in QuadStyle style) => style.Material is { } material
            ? new Look(
                material.GetColor(MaterialProperty.Color) * material.GetColor(MaterialProperty.AlbedoColor),
                style.Blend == QuadBlend.Additive || material.Blend == BlendMode.Additive,
                material.GetFloat(MaterialProperty.Greyscale),
                material.GetFloat(MaterialProperty.Flash),
                material.GetFloat(MaterialProperty.ShineGlow),
                material.GetFloat(MaterialProperty.ShineLocation))
            : new Look(Color.White, style.Blend == QuadBlend.Additive);
    }
}
