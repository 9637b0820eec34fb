using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Interface.Culling;

/// <summary>Spares the main camera the world while a dialog covers all of it. Calls don't nest: the last one holds.</summary>
public sealed class CullingService
{
    private readonly string[] _hidableCullingLayerNames =
    [
        "TransparentFX", "Ignore Raycast", "Default", "Water", "ObstacleObject", "OutlineLayer", "Enemy", "Player",
        "DestructibleObject", "Ground", "CorpsePhysical", "WeaponModel", "Resource", "GameplayItem", "CollisionTrigger",
    ];

    public void HideCullingAssets() => Camera.Main?.LayerCullingHide(LayerMask.Named(_hidableCullingLayerNames));

    public void ShowCullingAssets() => Camera.Main?.LayerCullingShow(LayerMask.Named(_hidableCullingLayerNames));
}
