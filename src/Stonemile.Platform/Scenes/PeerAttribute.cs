namespace Stonemile.Platform;

/// <summary>
/// Marks a field of a component that the scene fills before any callback: with the one object of that type in the scene, or
/// else among those kept across scenes. An <see cref="IReadOnlyList{T}"/> gets every such object, in the order they were added.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PeerAttribute : Attribute;

/// <summary>A scene was built without something that one of its components needs.</summary>
public sealed class WiringException(string message) : Exception(message);
