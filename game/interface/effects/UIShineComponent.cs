using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Ui;

namespace HushPatrol.Game.Interface.Effects;

/// <summary>Shines an image, on a material of its own.</summary>
public sealed class UIShineComponent : ShineComponent
{
    protected override Material DressPicture() => SceneObject.Get<Image>().Material = ShineMaterial.CopyFor(this);
}
