/*
 * Fills a static table, one entry per runtime class, by reflecting on first request for overridden
 * callbacks and fields marked with PeerAttribute.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Stonemile.Platform;

/// <summary>What reflection says about a component class, worked out once.</summary>
sealed class ComponentType
{
    const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly ConcurrentDictionary<Type, ComponentType> Known = [];

    ComponentType(Type type)
    {
        Steps = Overrides(nameof(Component.OnStep));
        StepsPhysics = Overrides(nameof(Component.OnPhysicsStep));
        Saves = Overrides(nameof(Component.OnSave));
        // Reflection on a class omits its bases' private fields, so each level is asked for its
        // own; DeclaredOnly prevents listing inherited ones twice.
        for (var level = type; level is not null; level = level.BaseType)
            Peers.AddRange(level.GetFields(Members | BindingFlags.DeclaredOnly).Where(field => field.IsDefined(typeof(PeerAttribute))));

        // An override inherited from an intermediate base counts too; only Component's own empty
        // body gives false.
        bool Overrides(string name) => type.GetMethod(name, Members, Type.EmptyTypes)!.DeclaringType != typeof(Component);
    }

    public bool Steps { get; }
    public bool StepsPhysics { get; }
    public bool Saves { get; }
    public List<FieldInfo> Peers { get; } = [];

    /// <summary>
    /// Racing threads may each build an entry, but all receive the one stored.
    /// </summary>
    public static ComponentType Of(Component component) => Known.GetOrAdd(component.GetType(), type => new(type));
}
