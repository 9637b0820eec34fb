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
        Vertex Corner(Vector2 share) =>
            new(place.ToWorld(new Vector3(rect.Min + (rect.Size * share), 0)), -place.Forward, Color.White);

        Vertex[] corners = [Corner(Vector2.Zero), Corner(Vector2.UnitY), Corner(Vector2.One), Corner(Vector2.UnitX)];
        SceneObject.Get<MeshRenderer>().Mesh = new Mesh(corners, [0, 1, 2, 0, 2, 3]);
    }
}
