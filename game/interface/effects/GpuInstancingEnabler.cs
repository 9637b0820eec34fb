using HushPatrol.Engine.Rendering;

namespace HushPatrol.Game.Interface.Effects;

/// <summary>On waking, drops what its mesh renderer has changed of its material, so that it is drawn like its fellows.</summary>
public sealed class GpuInstancingEnabler : Component
{
    protected override void OnWake() => SceneObject.Get<MeshRenderer>().RevertMaterial();
}
