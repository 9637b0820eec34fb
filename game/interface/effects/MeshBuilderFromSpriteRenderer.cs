using HushPatrol.Engine.Rendering;

namespace HushPatrol.Game.Interface.Effects;

/// <summary>At its first frame, gives its object's mesh renderer the outline of a sprite, in world space.</summary>
public sealed class MeshBuilderFromSpriteRenderer : Component
{
    [Authored] private SpriteRenderer? _spriteRenderer;

    protected override void OnFirstFrame()
    {
        if (!_spriteRenderer.Exists())
        {
            Log.Error($"No sprite renderer was found on {SceneObject}");
            return;
        }

        var (rect, place) = (_spriteRenderer.Rect, _spriteRenderer.Transform);
        Vector3[] corners = [.. ((Vector2[])[Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX])
            .Select(share => place.ToWorld(new Vector3(rect.Min + (rect.Size * share), 0)))];

        // Worked out from the corners, so that a mirrored sprite faces the way that its triangles do.
        var normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Normalized();
        Vertex[] vertices = [.. corners.Select(corner => new Vertex(corner, normal, Color.White))];
        SceneObject.Get<MeshRenderer>().Mesh = new Mesh(vertices, [0, 1, 2, 0, 2, 3]);
    }
}
