/*
 * Runs the start and per-frame callbacks of live components. Component.Sync calls Add when a
 * component goes live and Remove when it stops; RunStarts empties the queue of those yet to start,
 * and Run picks the callback list of a frame phase. A component gets no per-frame call before
 * Component.Start has marked it as started. Calls go through Log.Guard.
 */
using System.Reflection;

namespace Ludra;

/// <summary>Calls the enabled components, in the order in which they were enabled.</summary>
sealed class Lifecycle
{
    readonly Queue<Component> starting = new();
    readonly Callback update = new(nameof(Component.OnUpdate), static component => component.OnUpdate());
    readonly Callback animate = new(nameof(Component.OnAnimate), static component => component.OnAnimate());
    readonly Callback lateUpdate = new(nameof(Component.OnLateUpdate), static component => component.OnLateUpdate());

    public void Add(Component component)
    {
        // A component enabled again after its start is not queued. One that was switched off and
        // on before it may be queued twice, but Component.Start ignores the second turn.
        if (!component.HasStarted)
            starting.Enqueue(component);
        update.Add(component);
        animate.Add(component);
        lateUpdate.Add(component);
    }

    public void Remove(Component component)
    {
        update.Remove(component);
        animate.Remove(component);
        lateUpdate.Remove(component);
    }

    public void RunStarts()
    {
        // Also reaches components that an OnStart enables, within the same pass.
        while (starting.TryDequeue(out var component))
            component.Start();
    }

    public void Run(FramePhase phase) => (phase switch
    {
        FramePhase.Update => update,
        FramePhase.Animate => animate,
        FramePhase.LateUpdate => lateUpdate,
        _ => null,
    })?.Run();

    /// <summary>One per-frame callback, with only the components that override it.</summary>
    sealed class Callback(string method, Action<Component> call)
    {
        /// <summary>
        /// Remembers the reflection result for each type, so the lookup is done once per type.
        /// </summary>
        readonly Dictionary<Type, bool> overriders = [];
        readonly List<Component?> members = [];
        bool holed;

        public void Add(Component component)
        {
            if (IsOverriddenBy(component.GetType()))
                members.Add(component);
        }

        // Leaves a hole, as the list may be running.
        public void Remove(Component component)
        {
            // Needs an earlier Add, as an index of -1 would throw. Component.Sync ensures the
            // pairing by acting only on a change.
            if (IsOverriddenBy(component.GetType()))
                (members[members.IndexOf(component)], holed) = (null, true);
        }

        public void Run()
        {
            // The count is fixed up front, so components added by a callback wait for the next
            // run. Removals only blank their slot, which keeps the indices valid.
            for (int i = 0, count = members.Count; i < count; i++)
            {
                if (members[i] is { HasStarted: true } component)
                    Log.Guard(component, call);
            }
            // Holes are closed only after the loop, and the order of the others is kept.
            if (holed)
                members.RemoveAll(static component => component is null);
            holed = false;
        }

        bool IsOverriddenBy(Type type)
        {
            if (!overriders.TryGetValue(type, out var overrides))
            {
                // Finds the most derived version, so an override in a class between Component and
                // this type counts too.
                var declared = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!;
                overriders[type] = overrides = declared.DeclaringType != typeof(Component);
            }
            return overrides;
        }
    }
}
