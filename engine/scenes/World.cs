/*
 * Carries components from waking through stepping to destruction, and keeps the list of root
 * objects. A change of activity reaches components through RefreshComponents; Schedule holds a
 * newcomer back until RunFirstFrames has dealt with it, then offers it to the four step lists.
 * DestroyLater only queues, and DestroyDoomed does the work. BeginPhysicsStep and EndPhysicsStep
 * must bracket each physics step, so that every tracked StepMotion records the pose on both sides
 * of it.
 */
namespace HushPatrol.Engine.Scenes;

/// <summary>All objects of the running application, and the queues that carry their components through life.</summary>
public sealed class World
{
    private readonly List<SceneObject> _roots = [];
    private readonly List<IMortal> _doomed = [];
    private readonly List<StepMotion> _stepMotions = [];
    private readonly Stack<List<Component>> _scratchLists = [];
    private readonly List<Component> _awaitingFirstFrame = [];

    public IReadOnlyList<SceneObject> Roots => _roots;

    internal StepList<IFrameStep> FrameSteps { get; } = new(static step => step.OnFrame());
    internal StepList<IPhysicsStep> PhysicsSteps { get; } = new(static step => step.OnPhysicsStep());
    internal StepList<IAnimationStep> AnimationSteps { get; } = new(static step => step.OnAnimationStep());
    internal StepList<ILateStep> LateSteps { get; } = new(static step => step.OnLateStep());

    /// <summary>Searches every object, kept ones included: for set-up and tools, not for each frame.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in _roots)
        {
            if (includeInactive || root.IsActive)
            {
                root.Collect(found, includeInactive);
            }
        }

        return found;
    }

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal void DestroyLater(IMortal doomed) => _doomed.Add(doomed);

    internal void Schedule(Component component)
    {
        if (!component.HadFirstFrame)
        {
            _awaitingFirstFrame.Add(component);
            return;
        }

        FrameSteps.Offer(component);
        PhysicsSteps.Offer(component);
        AnimationSteps.Offer(component);
        LateSteps.Offer(component);
    }

    internal void RefreshComponents(SceneObject root)
    {
        var components = RentList();
        // Inactive objects are included because a component that was just switched off has to be
        // refreshed too.
        root.Collect(components, includeInactive: true);
        RunInOrder(components, static component => component.Refresh());
    }

    internal void RunFirstFrames()
    {
        // A first frame may schedule further components. They land in the emptied waiting list,
        // not in the batch being run, and the loop gives them their first frame within this same
        // call.
        while (_awaitingFirstFrame.Count > 0)
        {
            var batch = RentList();
            batch.AddRange(_awaitingFirstFrame);
            _awaitingFirstFrame.Clear();
            RunInOrder(batch, static component =>
            {
                // A component can be queued twice, or stop being live while it waits; either way
                // the entry is dropped here.
                if (component is { IsLive: true, HadFirstFrame: false })
                {
                    component.RunFirstFrame();
                    Application.Current.World.Schedule(component);
                }
            });
        }
    }

    internal StepMotion TrackSteps(Transform transform)
    {
        _stepMotions.Add(new StepMotion(transform));
        return _stepMotions[^1];
    }

    internal void BeginPhysicsStep()
    {
        // Nobody unregisters a motion. Once its transform is destroyed, or no longer holds this
        // very motion because interpolation was switched off, it is dropped here.
        _stepMotions.RemoveAll(static motion => !motion.IsInUse);
        _stepMotions.ForEach(static motion => motion.BeginStep());
    }

    /// <summary>
    /// A motion added since BeginPhysicsStep has no starting pose, but its _wasActive is still
    /// false, so Blend returns the current pose.
    /// </summary>
    internal void EndPhysicsStep() => _stepMotions.ForEach(static motion => motion.EndStep());

    internal void DestroyDoomed()
    {
        // A destruction may doom more; they go in the same pass.
        for (var i = 0; i < _doomed.Count; i++)
        {
            // What was doomed twice, or has already gone with an ancestor, matches no case and is
            // skipped.
            switch (_doomed[i])
            {
                case SceneObject { IsDestroyed: false } sceneObject:
                    DestroyNow(sceneObject);
                    break;
                case Component { IsDestroyed: false } component:
                    component.DestroyNow();
                    component.SceneObject.Detach(component);
                    break;
            }
        }

        _doomed.Clear();
    }

    /// <summary>Newest first, so that nothing outlives what it was built on.</summary>
    internal void DestroyRoots(bool kept)
    {
        // Searches afresh each time, since callbacks may add or remove roots; DestroyNow takes the
        // root off the list, which moves the loop on.
        while (_roots.FindLast(root => root.IsKept == kept) is { } root)
        {
            DestroyNow(root);
        }

        DestroyDoomed();
    }

    private void DestroyNow(SceneObject root)
    {
        // Transforms go last, so that every callback still finds its neighbours in place. A callback may also move
        // part of the subtree to safety, which is why they are gathered only afterwards.
        foreach (var component in root.FindAllInChildren<Component>(includeInactive: true))
        {
            if (component is not Transform && IsUnder(component.Transform, root.Transform))
            {
                component.DestroyNow();
            }
        }

        foreach (var component in root.FindAllInChildren<Component>(includeInactive: true))
        {
            component.DestroyNow();
            component.SceneObject.MarkDestroyed();
        }

        root.Transform.LeaveParent();
        // Does nothing for an object that had a parent, just as LeaveParent does nothing for a
        // root.
        _roots.Remove(root);
    }

    private static bool IsUnder(Transform? transform, Transform root) =>
        transform is not null && (transform == root || IsUnder(transform.Parent, root));

    /// <summary>
    /// A stack of lists, not one shared list, because a callback may activate another object and so
    /// start a nested run while the outer list is still in use.
    /// </summary>
    private List<Component> RentList() => _scratchLists.TryPop(out var list) ? list : [];

    private void RunInOrder(List<Component> rented, Action<Component> action)
    {
        // Stability matters: components of equal Order keep the sequence they were gathered in,
        // which is tree order for a refresh.
        rented.SortStably(static component => component.Order);
        rented.ForEach(action);
        rented.Clear();
        _scratchLists.Push(rented);
    }
}
