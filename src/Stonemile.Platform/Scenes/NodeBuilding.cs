namespace Stonemile.Platform;

/// <summary>Chained set-up of nodes while a scene is built. Every pose here is local.</summary>
public static class NodeBuilding
{
    public static T At<T>(this T node, Vector3 position) where T : Node
    {
        node.LocalPosition = position;
        return node;
    }

    public static T At<T>(this T node, float x, float y, float z = 0) where T : Node => node.At(new Vector3(x, y, z));

    public static T Turned<T>(this T node, float yaw, float pitch = 0, float roll = 0) where T : Node
    {
        node.LocalRotation = Geometry.Euler(pitch, yaw, roll);
        return node;
    }

    public static T Scaled<T>(this T node, float scale) where T : Node
    {
        node.LocalScale = new(scale);
        return node;
    }

    public static T Hidden<T>(this T node) where T : Node
    {
        node.Hide();
        return node;
    }

    public static T Named<T>(this T node, string name) where T : Node
    {
        node.Name = name;
        return node;
    }

    public static T Tagged<T>(this T node, string tag) where T : Node
    {
        node.Tag = tag;
        return node;
    }

    public static T Moving<T>(this T node, Motion motion) where T : Node
    {
        node.Motion = motion;
        return node;
    }

    /// <summary>Adds children and returns the parent.</summary>
    public static T With<T>(this T node, params IEnumerable<Node> children) where T : Node
    {
        foreach (var child in children)
            node.Add(child);
        return node;
    }

    /// <summary>Attaches a component and returns the node.</summary>
    public static T With<T>(this T node, Component component) where T : Node
    {
        node.Attach(component);
        return node;
    }

    /// <summary>Adds an empty child that marks a spot.</summary>
    public static Node AddPoint(this Node node, Vector3 position) => node.Add(new Node().At(position));

    public static Node AddPoint(this Node node, float x, float y, float z) => node.AddPoint(new(x, y, z));

    public static void SetActive(this IReadOnlyList<Node> nodes, bool active)
    {
        for (var i = 0; i < nodes.Count; i++)
            nodes[i].SetActive(active);
    }

    /// <summary>Shows the node at an index and hides the others; an index outside the list hides all.</summary>
    public static void ShowOnly(this IReadOnlyList<Node> nodes, int index)
    {
        for (var i = 0; i < nodes.Count; i++)
            nodes[i].SetActive(i == index);
    }
}
