using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Models;
using HushPatrol.Kit.Data;

namespace HushPatrol.Game.Meta.Extensions;

/// <summary>The saved set of features that stay hidden until the game opens them.</summary>
public sealed class GameExtensionService(IDataService data)
{
    public event Action<GameExtensionType>? OpenedGameExtension;

    public event Action<GameExtensionType>? ClosedGameExtension;

    private GameExtensionProgressModel Model => data.Models.Resolve<GameExtensionProgressModel>();

    public bool IsAvailable(GameExtensionType type) => Model.IsAvailable(type);

    /// <summary>Does nothing if it is open already.</summary>
    public void OpenGameExtension(GameExtensionType type)
    {
        if (Model.TryOpenGameExtension(type))
        {
            OpenedGameExtension?.Invoke(type);
        }
    }

    /// <summary>Does nothing if it is not open.</summary>
    public void CloseGameExtension(GameExtensionType type)
    {
        if (Model.TryCloseGameExtension(type))
        {
            ClosedGameExtension?.Invoke(type);
        }
    }
}
