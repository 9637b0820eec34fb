/*
 * Shows or hides an item by whether its extension is available. It reads the state once on the
 * first frame and then follows the service's events until it is destroyed; subclasses supply what
 * Show and Hide do.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Meta.Extensions;

/// <summary>Something that belongs to an extension, and is shown only while that is open.</summary>
public abstract class GameExtensionItem : Component
{
    [Authored] private GameExtensionType _gameExtensionType;

    private GameExtensionService? _gameExtensionService;

    protected abstract void Show();

    protected abstract void Hide();

    protected override void OnFirstFrame()
    {
        _gameExtensionService = ServiceLocator.GameExtensionService;
        UpdateObjectView(_gameExtensionType);
        _gameExtensionService.OpenedGameExtension += UpdateObjectView;
        _gameExtensionService.ClosedGameExtension += UpdateObjectView;
    }

    protected override void OnDestroy()
    {
        // The service is still null if the item is destroyed before its first frame, and then
        // there is nothing to unsubscribe.
        _gameExtensionService?.OpenedGameExtension -= UpdateObjectView;
        _gameExtensionService?.ClosedGameExtension -= UpdateObjectView;
    }

    private void UpdateObjectView(GameExtensionType type)
    {
        // The events are raised for other extensions too.
        if (type != _gameExtensionType)
        {
            return;
        }

        if (_gameExtensionService!.IsAvailable(type))
        {
            Show();
        }
        else
        {
            Hide();
        }
    }
}
