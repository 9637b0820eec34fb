/*
 * Turns a model into a picture's bytes: the model is posed, framed by an orthographic camera,
 * drawn multisampled, resolved, read back, and outlined on the CPU. The mesh pass is shared, and
 * each picture replaces what was prepared in it.
 */
using HushPatrol.Desktop.Window;
using HushPatrol.Engine.Rendering;
using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Graphics;

/// <summary>Renders <see cref="ModelSprite"/>s.</summary>
internal sealed class ModelSpritePainter(GL gl, MeshPass meshes)
{
    private static readonly Quaternion FacingTheModel = Rotations.Yaw(180);

    /// <summary>
    /// Premultiplied RGBA, top row first. It may be called amid other drawing: the framebuffer and viewport are kept.
    /// </summary>
    public byte[] Paint(ModelSprite sprite, PixelSize size)
    {
        var pixels = Render(sprite, size);
        // The outline is in the sprite's own units, so it grows with the picture: 2 on a sprite 64
        // high becomes 4 at 128 pixels.
        SpriteOutline.Draw(pixels, size, sprite.Outline * size.Height / sprite.Size.Y, sprite.OutlineColor);
        return pixels;
    }

    private byte[] Render(ModelSprite sprite, PixelSize size)
    {
        Span<int> viewport = stackalloc int[4];
        gl.GetInteger(GetPName.Viewport, viewport);
        var framebuffer = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);

        // Row vectors take the leftmost turn first: yaw, then X, then Z.
        var turn = Matrix4x4.CreateFromQuaternion(Rotations.Yaw(sprite.Rotation.Y))
            * Matrix4x4.CreateFromQuaternion(Rotations.Euler(sprite.Rotation.X, 0, 0))
            * Matrix4x4.CreateFromQuaternion(Rotations.Euler(0, 0, sprite.Rotation.Z));
        var instance = new MeshInstance();
        instance.Place(sprite.Model.Mesh, [turn]);
        meshes.Prepare(Frame(sprite, instance), [instance], []);

        using var buffer = new MultisampledBuffer(gl, size);
        buffer.Begin(Color.Clear);
        meshes.Draw();
        buffer.End(PictureTarget.Of(buffer.Surface));
        // Only after End does the surface hold the resolved samples. Reading rebinds the read
        // framebuffer, so the caller's is restored afterwards.
        var pixels = buffer.Surface.ReadPixels();

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(viewport[0], viewport[1], (uint)viewport[2], (uint)viewport[3]);
        return pixels;
    }

    private static CameraView Frame(ModelSprite sprite, MeshInstance instance)
    {
        // The cut is by height in the mesh, before turning. If no vertex passes, a single zero
        // point keeps shown[0] valid.
        var shown = instance.Mesh.Vertices
            .Where(vertex => vertex.Position.Y >= (sprite.Above ?? float.MinValue))
            .Select(vertex => Vector3.Transform(vertex.Position, instance.Matrix))
            .DefaultIfEmpty()
            .ToList();
        var box = shown.Aggregate(new Bounds(shown[0], shown[0]), (bounds, point) => bounds.Including(point));
        // Leaves the outline and one unit free on each side: 64 with an outline of 2 leaves 58.
        var room = sprite.Size - new Vector2(2 * (sprite.Outline + 1));
        var unitsPerPixel = Math.Max(box.Size.X / room.X, box.Size.Y / room.Y);
        var shift = sprite.Offset * unitsPerPixel;
        // Moving the eye shifts the model the other way, so a positive offset takes it right and
        // up.
        var eye = new Vector3(box.Center.X + shift.X, box.Center.Y - shift.Y, instance.Bounds.Max.Z + 1);
        var view = Matrix4x4.CreateLookToLeftHanded(eye, -Vector3.UnitZ, Vector3.UnitY);
        var projection = Matrix4x4.CreateOrthographicLeftHanded(
            sprite.Size.X * unitsPerPixel, sprite.Size.Y * unitsPerPixel, 0, instance.Bounds.Size.Z + 2);
        return new CameraView(view * projection, eye, FacingTheModel, LayerMask.All, WholeWithin: float.PositiveInfinity);
    }
}
