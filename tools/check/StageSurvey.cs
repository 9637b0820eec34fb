/*
 * Finds faults in a stage's layout by asking the navigation map for paths from the spawn point.
 * Run first makes the checks that need the stage as it was loaded. OpenDoorsInOrder then changes
 * it, switching off props and doors and rebuilding the map, and the exit, guards and items are
 * tried against what is left. Failures go through Require into the shared list instead of
 * throwing, so one run can report many. The stage must be the one running, and already set up,
 * because objects and map are looked up globally.
 */
using HushPatrol.Engine.Navigation;
using HushPatrol.Engine.Physics;
using HushPatrol.Game.Actors.Destruction;
using HushPatrol.Game.Actors.Stealth;
using HushPatrol.Game.Actors.Vision;
using HushPatrol.Game.Enemies.Alarms;
using HushPatrol.Game.Enemies.Guards;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Missions.Doors;
using HushPatrol.Game.Missions.Items;
using HushPatrol.Game.Missions.Kinds;
using HushPatrol.Game.Missions.Loop;
using HushPatrol.Game.Missions.Traps;

namespace HushPatrol.Tools.Check;

/// <summary>
/// Walks a loaded stage in thought: breaks what can be broken, opens each door once its key or code is within reach,
/// and then says what still can't be got at.
/// </summary>
internal sealed class StageSurvey(MissionHandler stage, Problems problems)
{
    /// <summary>
    /// Besides being a path tolerance, this widens the guards' sight in CheckArrival.
    /// </summary>
    private const float Reach = 0.9f;
    private const float DoorReach = 1.3f;
    private const float NoteReach = 2;
    private const float FootholdTolerance = 0.3f;

    /// <summary>
    /// Every path search is given this one list, and nothing here reads it.
    /// </summary>
    private readonly List<Vector3> _corners = [];
    /// <summary>
    /// Collected on construction, so the survey must be created after the stage's guards exist.
    /// </summary>
    private readonly List<EnemyEntity> _guards = All<EnemyEntity>();

    private Vector3 Start => stage.SpawnPoint;

    public void Run()
    {
        CheckFootholds();
        CheckArrival();
        CheckSmoke();
        CheckTarget();
        OpenDoorsInOrder();

        // Null when the stage is of another kind or has no exit trigger, and then nothing is
        // required.
        var exit = (stage.SubMission as SubMissionLevelInstance)?.ExitTrigger;
        Require(exit is null || CanReach(exit.SceneObject.Get<Collider>().Bounds.Center, Reach), stage.SubMission,
            "the exit can't be reached");
        foreach (var thing in (Component[])[.. _guards, .. All<StageItem>(), .. All<SwitchStateButton>(), .. All<HangingCoil>()])
        {
            Require(CanReach(thing.Transform.Position, DoorReach), thing, "can't be reached");
        }
    }

    private static List<T> All<T>()
        where T : class => Application.Current.World.FindAll<T>();

    private void CheckFootholds()
    {
        foreach (var guard in _guards)
        {
            Require(guard.SceneObject.FindInParents<PatrolArea>() is not null, guard, "stands under no patrol area");
            var markers = (guard as OperationedPatrolEnemy)?.Operations.Select(step => step.TargetPosition)
                .OfType<Transform>() ?? [];
            // The guard's own position comes first: a path from there to itself shows whether he
            // stands on the map at all.
            foreach (var point in markers.Prepend(guard.Transform))
            {
                var isOnRoute =
                    NavigationMap.Current.FindPath(guard.Transform.Position, point.Position, _corners, FootholdTolerance);
                Require(isOnRoute, guard, $"can't stand on, or walk to, '{point.SceneObject.Name}'");
            }
        }
    }

    private void CheckArrival()
    {
        var eye = Start + Vector3.UnitY;
        // Guards without a patrol area have been reported by CheckFootholds already.
        foreach (var guard in _guards.Where(guard => guard.SceneObject.FindInParents<PatrolArea>() is not null))
        {
            var vision = guard.GetComponents().Get<SegmentVision>();
            var way = (Start - guard.Transform.Position).Flat();
            // He sees the spawn point if it is near enough, within the angle and not hidden. With
            // a MaxRadius of 5, anything under 5.9 is near enough. The ray runs from the hero's
            // eye back towards the guard, and only obstacles stop it.
            var isInCone = way.Length() < vision.MaxRadius + Reach && way.AngleTo(guard.Transform.Forward) < vision.MaxAngle
                && !PhysicsQuery.Raycast(
                    eye, -way.Normalized(), out _, way.Length(), LayerMask.Of((int)LayerType.ObstacleObject));
            Require(!isInCone, guard, "sees the hero arrive");
        }
    }

    private void CheckSmoke()
    {
        var clouds = All<SmokePlatform>().ConvertAll(cloud => cloud.SceneObject.Get<Collider>());
        foreach (var cloud in clouds)
        {
            // An actor who can touch two clouds at once comes out of one visible inside the other.
            var isAlone = clouds.TrueForAll(other => other == cloud
                || Vector3.Distance(other.Bounds.Center, cloud.Bounds.Center) > ((other.Bounds.Size.X + cloud.Bounds.Size.X) / 2)
                    + 0.7f);
            // Two clouds 2 wide need centres more than 2 + 0.7 = 2.7 apart. A pair that is too
            // close is reported twice, once for each cloud.
            Require(isAlone, cloud, "is too near another cloud");
        }
    }

    private void CheckTarget()
    {
        if (stage.SubMission.Activity == MissionActivity.TARGET)
        {
            var listed = stage.SubMission.Areas.SelectMany(area => area.AliveEnemies);
            Require(listed.Any(guard => guard is OperationedPatrolEnemy { IsManualActivated: true }), stage.SubMission,
                "no listed area holds the target");
        }
    }

    /// <summary>
    /// Opens one door at a time and then searches again, as what lies behind it may open another.
    /// If the blue key is behind the red door, the red one goes first, and the blue key comes
    /// within reach after the rebuild.
    /// </summary>
    private void OpenDoorsInOrder()
    {
        All<DestructibleObject>().ForEach(prop => prop.SceneObject.SetActive(false));
        var locked = All<LockedDoor>();
        foreach (var door in locked.OfType<LockedByCodeDoor>())
        {
            // Marks the solid parts of code doors as obstacles, so that the map takes them for
            // closed; triggers block nobody.
            var leaves = door.SceneObject.FindAllInChildren<Collider>().Where(collider => !collider.IsTrigger);
            leaves.ToList().ForEach(leaf => leaf.SceneObject.Add<NavigationObstacle>(obstacle => obstacle.Center = leaf.Center));
        }

        // A key that a guard carries counts as lying where he stands.
        List<(LockedDoorType Colour, Vector3 Place)> keys =
        [
            .. All<KeyItem>().Select(key => (key.GetLockedDoorType(), key.Transform.Position)),
            .. from guard in _guards
               from loot in guard.EntityComponents.Loot
               where loot.ItemType == ResourceType.KEY
               select (loot.LockedDoorType, guard.Transform.Position),
        ];

        // Gives -1 if no key of the door's colour can be reached yet.
        int FindKey(LockedByKeyDoor door) => keys.FindIndex(key => key.Colour == door.DoorType && CanReach(key.Place, Reach));

        // A code door needs a note of its own within reach; unlike a key, the note is not used up.
        bool CanOpen(LockedDoor door) => CanReach(door.Transform.Position, DoorReach) && (door is LockedByKeyDoor keyDoor
            ? FindKey(keyDoor) >= 0
            : All<CodeNote>().Exists(note => note.Door == door && CanReach(note.Transform.Position, NoteReach)));

        // The first rebuild takes in the props and obstacles changed above, and the later ones
        // each opened door. Every pass removes a door from the list, so the loop ends.
        for (Rebuild(); locked.Find(CanOpen) is { } next; Rebuild())
        {
            if (next is LockedByKeyDoor keyDoor)
            {
                // A key opens one door, so two red doors need two red keys. CanOpen has just found
                // this one, so the index is valid.
                keys.RemoveAt(FindKey(keyDoor));
            }

            locked.Remove(next);
            next.SceneObject.SetActive(false);
        }

        locked.ForEach(door => Require(false, door, "has no key or code that can be reached before it"));
    }

    private void Rebuild() => stage.SceneObject.Get<NavigationSurface>().Rebuild();

    private bool CanReach(Vector3 point, float tolerance) => NavigationMap.Current.FindPath(Start, point, _corners, tolerance);

    private void Require(bool holds, Component thing, string complaint)
    {
        if (!holds)
        {
            problems.Add(thing.Transform.AuthoredAt, $"{thing.SceneObject.Name}: {complaint}");
        }
    }
}
