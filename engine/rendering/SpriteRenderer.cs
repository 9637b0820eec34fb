namespace HushPatrol.Engine.Rendering;

/// <summary>An unlit sprite in the scene, centred in its transform's x-y plane and read looking along its +Z.</summary>
public sealed class SpriteRenderer : Renderer, IQuadSource, ITinted
{
    private const float PixelsPerUnit = 100;
    private const float FullCircle = 360;

    [Authored]
    public Sprite? Sprite { get; set; }

    [Authored]
    public Color Color { get; set; } = Color.White;

    [Authored]
    public QuadBlend Blend { get; set; }

    /// <summary>In local units; by default one for every hundred of the sprite's pixels.</summary>
    [Authored]
    public Vector2? Size { get; set; }

    /// <summary>Keeps the sprite parallel to the view, however its transform is turned.</summary>
    [Authored]
    public bool FacesCamera { get; set; }

    public Rect Rect => new(-ShownSize / 2, ShownSize / 2);

    private Vector2 ShownSize => Size ?? (Sprite?.Size / PixelsPerUnit) ?? Vector2.Zero;

    public void WriteQuads(QuadList quads, in QuadView view)
    {
        if (Sprite is null || Color.A <= 0)
        {
            return;
        }

        var toWorld = Transform.DrawMatrix;
        if (FacesCamera)
        {
            toWorld.X = new Vector4(view.Right * toWorld.X.Length(), 0);
            toWorld.Y = new Vector4(view.Up * toWorld.Y.Length(), 0);
        }

        var brush = new QuadBrush(quads, toWorld, Color, new QuadStyle(Sprite, SharedMaterial, Blend));
        var arc = SharedMaterial?.GetFloat(MaterialProperty.Arc, FullCircle) ?? FullCircle;
        if (arc < FullCircle)
        {
            brush.Sector(Rect, arc);
        }
        else
        {
            brush.Box(Rect);
        }
    }
}
