using HushPatrol.Engine.Rendering;

namespace HushPatrol.Game.Interface.Effects;

/// <summary>Shines a sprite in the scene, and with it all that share the material.</summary>
public sealed class SpriteRendererShineComponent : ShineComponent
{
    protected override Material DressPicture() => SceneObject.Get<SpriteRenderer>().SharedMaterial = ShineMaterial;
}
