/*
 * Lets a resource counter slide in and out like other HUD pieces.
 */
using HushPatrol.Game.Interface.Counters;

namespace HushPatrol.Game.Interface.Hud;

public sealed class HidebleResourceCounter : HidebleItem
{
    [Authored("counter")]
    public CounterView CounterView { get; private set; } = null!;
}
