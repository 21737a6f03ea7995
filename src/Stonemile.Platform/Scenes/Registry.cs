/*
 * Files each added object under its runtime class, base classes and interfaces, and fills the peer
 * fields of components from that index. A lookup sees only what was added before it, so Scene
 * registers components first and wires them afterwards. Types with no entry here are sought in the
 * outer registry.
 */
namespace Stonemile.Platform;

/// <summary>The objects of a scene by every class and interface they are, with a fall-back to those of an outer registry.</summary>
sealed class Registry(Registry? outer)
{
    readonly Dictionary<Type, List<object>> byType = [];

    public void Add(object item)
    {
        foreach (var type in TypesOf(item))
        {
            if (!byType.TryGetValue(type, out var items))
                byType[type] = items = [];
            items.Add(item);
        }
    }

    /// <summary>
    /// The outer registry answers only when this one holds nothing of the type. Results are not
    /// merged, so a single local object hides all outer ones.
    /// </summary>
    public IReadOnlyList<object> All(Type type) => byType.GetValueOrDefault(type) ?? outer?.All(type) ?? [];

    public object One(Type type, string wantedBy) => All(type) switch
    {
        [var only] => only,
        var found => throw new WiringException($"{wantedBy} needs one {type.Name}, but the scene has {found.Count}."),
    };

    public void Wire(Component component)
    {
        foreach (var field in component.Type.Peers)
        {
            var type = field.FieldType;
            var isList = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IReadOnlyList<>);
            field.SetValue(component,
                isList ? ArrayOf(type.GenericTypeArguments[0]) : One(type, $"{component.GetType().Name}.{field.Name}"));
        }
    }

    /// <summary>
    /// A list of plain objects does not fit a typed list field, so the items are copied into an
    /// array of the exact element type. Objects added later do not appear in it.
    /// </summary>
    Array ArrayOf(Type type)
    {
        var items = All(type).ToArray();
        var array = Array.CreateInstance(type, items.Length);
        items.CopyTo(array, 0);
        return array;
    }

    static IEnumerable<Type> TypesOf(object item)
    {
        for (var type = item.GetType(); type != typeof(object) && type != typeof(Component); type = type.BaseType!)
            yield return type;
        foreach (var type in item.GetType().GetInterfaces())
            yield return type;
    }
}
