/*
 * Finds by reflection which lifecycle handlers a behaviour type overrides, so callers can test a
 * bit before making a call. Of looks in a shared cache and on a miss runs Scan, which puts one
 * handler name after another to Overrides and joins the hits into a flag set. The answer depends
 * on the type alone, so entries are never invalidated.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Mainline.Engine.Core;

/// <summary>Which lifecycle handlers a behaviour type overrides, found once per type.</summary>
[Flags]
internal enum BehaviourCallbacks
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
    FixedUpdate = 8,
    Triggers = 16,
    Collisions = 32,
    Awake = 64,
    OnEnable = 128,
    OnDisable = 256,
}

internal static class BehaviourCallbacksExtensions
{
    /// <summary>What the scan reads of a behaviour type; <see cref="Behaviour"/> asks for it on every type derived from it.</summary>
    public const DynamicallyAccessedMemberTypes Handlers = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    static readonly ConcurrentDictionary<Type, BehaviourCallbacks> Cache = new();

    extension(BehaviourCallbacks)
    {
        // Scan runs before GetOrAdd is entered, so two threads may both scan a new type; their
        // flags are equal and the first stored is kept.
        public static BehaviourCallbacks Of([DynamicallyAccessedMembers(Handlers)] Type type) =>
            Cache.TryGetValue(type, out var flags) ? flags : Cache.GetOrAdd(type, Scan(type));
    }

    static BehaviourCallbacks Scan([DynamicallyAccessedMembers(Handlers)] Type type)
    {
        var flags = BehaviourCallbacks.None;
        if (Overrides(type, "Start")) flags |= BehaviourCallbacks.Start;
        if (Overrides(type, "Update")) flags |= BehaviourCallbacks.Update;
        if (Overrides(type, "LateUpdate")) flags |= BehaviourCallbacks.LateUpdate;
        if (Overrides(type, "FixedUpdate")) flags |= BehaviourCallbacks.FixedUpdate;
        if (Overrides(type, "Awake")) flags |= BehaviourCallbacks.Awake;
        if (Overrides(type, "OnEnable")) flags |= BehaviourCallbacks.OnEnable;
        if (Overrides(type, "OnDisable")) flags |= BehaviourCallbacks.OnDisable;
        // One bit covers three handlers: a type overriding Update and OnTriggerExit gets 2 | 16 =
        // 18.
        if (Overrides(type, "OnTriggerEnter") || Overrides(type, "OnTriggerStay") || Overrides(type, "OnTriggerExit"))
            flags |= BehaviourCallbacks.Triggers;
        if (Overrides(type, "OnCollisionEnter") || Overrides(type, "OnCollisionStay") || Overrides(type, "OnCollisionExit"))
            flags |= BehaviourCallbacks.Collisions;
        return flags;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Every type up to Behaviour derives from it, and its annotation keeps the handlers of all of them.")]
    static bool Overrides([DynamicallyAccessedMembers(Handlers)] Type type, string method)
    {
        // DeclaredOnly limits a lookup to one level, so the loop climbs the base types itself and
        // also finds an override inherited from an intermediate class.
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly);
            // A method that only shares the name, or hides the handler with new, is its own base
            // definition and does not count.
            if (m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }
}
