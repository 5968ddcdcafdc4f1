/*
 * Works out by reflection which engine steps a component class overrides, and keeps the answer for
 * each type as a set of flags. Component.Attach asks ComponentTraitsOf.Find for them, and Scene
 * then reads them to put a component only on the pass lists it has a step for. Awake, OnEnable,
 * OnDisable and OnDestroy have no flag, because Scene calls them without asking.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Varrowind.Engine.Scenes;

/// <summary>Which engine steps a component class overrides, found once per class.</summary>
[Flags]
internal enum ComponentTraits
{
    None = 0,
    Start = 1 << 0,
    Update = 1 << 1,
    FixedUpdate = 1 << 2,
    LateUpdate = 1 << 3,
    Animate = 1 << 4,
    UpdateCamera = 1 << 5,
    /// <summary>
    /// One bit for all six trigger and collision callbacks. No pass list goes with it; Scene reads
    /// it to tell the physics about the owner.
    /// </summary>
    Contacts = 1 << 6,
    Gizmos = 1 << 7,
}

internal static class ComponentTraitsOf
{
    private static readonly ConcurrentDictionary<Type, ComponentTraits> Cache = new();

    private static readonly (string Method, ComponentTraits Trait)[] Steps =
    [
        (nameof(Component.Start), ComponentTraits.Start),
        (nameof(Component.Update), ComponentTraits.Update),
        (nameof(Component.FixedUpdate), ComponentTraits.FixedUpdate),
        (nameof(Component.LateUpdate), ComponentTraits.LateUpdate),
        (nameof(Component.Animate), ComponentTraits.Animate),
        (nameof(Component.UpdateCamera), ComponentTraits.UpdateCamera),
        (nameof(Component.DrawGizmos), ComponentTraits.Gizmos),
        (nameof(Component.OnTriggerEnter), ComponentTraits.Contacts),
        (nameof(Component.OnTriggerStay), ComponentTraits.Contacts),
        (nameof(Component.OnTriggerExit), ComponentTraits.Contacts),
        (nameof(Component.OnCollisionEnter), ComponentTraits.Contacts),
        (nameof(Component.OnCollisionStay), ComponentTraits.Contacts),
        (nameof(Component.OnCollisionExit), ComponentTraits.Contacts),
    ];

    public static ComponentTraits Find(Type type) =>
        Cache.GetOrAdd(
            type,
            static t =>
            {
                var traits = ComponentTraits.None;
                const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
                // Inherited methods are listed too, so an override in a middle class counts.
                // Asking for Component's base definition leaves out an overload or a hiding method
                // of the same name.
                foreach (var (name, trait) in Steps)
                foreach (var method in t.GetMethods(flags))
                    if (
                        method.Name == name
                        && method.GetBaseDefinition().DeclaringType == typeof(Component)
                        && method.DeclaringType != typeof(Component)
                    )
                        traits |= trait;
                return traits;
            }
        );
}
