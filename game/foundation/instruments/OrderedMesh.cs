using HushPatrol.Engine.Rendering;

namespace HushPatrol.Game.Foundation.Instruments;

/// <summary>Draws its object's mesh after other see-through things.</summary>
public sealed class OrderedMesh : Component
{
    private const int SortingOrder = 100;

    public void Setup() => SceneObject.Get<MeshRenderer>().SortingOrder = SortingOrder;

    protected override void OnWake() => Setup();
}
