/*
 * Starts the money animation with five icons from the authored start point, and does nothing if
 * that point does not exist.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Debug.Panels;

public sealed class UiAnimationDebug : DebugPanel
{
    private const int IconCount = 5;

    [Authored] private Transform? _startPoint;

    /// <summary>Flies money to its counter without crediting any.</summary>
    public void CreateAnimation()
    {
        if (_startPoint.Exists())
        {
            ServiceLocator.UiAnimationsCreator.Animate(ResourceType.MONEY, IconCount, _startPoint.Position);
        }
    }
}
