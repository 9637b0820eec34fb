/*
 * Walks the hero into the exit's trigger, and never reports itself done.
 */
using HushPatrol.Game.Missions.Kinds;

namespace HushPatrol.Tools.Play.Errands;

public sealed class Leave(SubMissionExitTrigger exit) : Visit("the exit", exit)
{
    public override bool IsDone => false;
}
