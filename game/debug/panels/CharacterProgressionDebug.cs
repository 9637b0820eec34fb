/*
 * Gives the authored character type the authored number of unlock parts, or locks it again, by
 * calling the character progress service that the rest of the game reads.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Progress;

namespace HushPatrol.Game.Debug.Panels;

public sealed class CharacterProgressionDebug : DebugPanel
{
    [Authored] private CharacterType _type;
    [Authored] private int _count;

    private static CharacterProgressService Characters => ServiceLocator.ProgressServices.CharacterProgressService;

    public void AddUnlockParts() => Characters.AppendCollectedForUnlockParts(_type, _count);

    public void CloseCharacter() => Characters.LockCharacter(_type);
}
