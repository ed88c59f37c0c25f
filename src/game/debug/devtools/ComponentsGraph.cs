using System.Reflection;
using System.Text;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Arranges components by what they declare they need (<see cref="RequiresAttribute"/>): each one that
/// needs others becomes a node over the nodes it needs, and the nodes nothing needs hang under one
/// root. It logs the tree, and can take the components away from the root down, each one once.
/// </summary>
public sealed class ComponentsGraph
{
    const string LineBreak = "\r\n";

    public List<Component> components = [];
    public Node root = new(null);

    /// <summary>One component, the kinds it needs, the nodes of those kinds and the nodes that need it.</summary>
    public sealed class Node
    {
        public Component? component;
        public Type? componentType;
        public List<Type> requiredTypes = [];
        public List<Node> requiredNodes = [];
        public List<Node> parents = [];

        public bool IsDestroyed { get; set; }

        public Node(Component? component)
        {
            this.component = component;
            componentType = component?.GetType();
            if (componentType is null) return;
            foreach (var declared in componentType.GetCustomAttributes<RequiresAttribute>(inherit: true))
                foreach (var type in new[] { declared.First, declared.Second, declared.Third })
                    if (type is not null && type != typeof(Transform) && !requiredTypes.Contains(type)) requiredTypes.Add(type);
        }

        /// <summary>The node as a JSON-like text: its type, the kinds it needs and its children's texts.</summary>
        public override string ToString()
        {
            var text = new StringBuilder();
            text.Append('{').Append(LineBreak);
            text.Append("\"type\": \"").Append(componentType?.Name ?? "root").Append("\",").Append(LineBreak);
            text.Append("\"reqTypes\": [").Append(string.Join(", ", requiredTypes.Select(static t => "\"" + t.Name + "\""))).Append("],").Append(LineBreak);
            text.Append("\"nodes\": [").Append(LineBreak);
            text.Append(string.Join("," + LineBreak, requiredNodes)).Append(LineBreak);
            text.Append(']').Append(LineBreak).Append('}');
            return text.ToString();
        }
    }

    /// <summary>Makes the tree from <see cref="components"/> and logs it.</summary>
    public void Build()
    {
        var nodes = components.Where(static c => c is not null).Select(static c => new Node(c)).ToList();
        foreach (var node in nodes)
            foreach (var other in nodes)
            {
                if (other == node || other.componentType is null || !node.requiredTypes.Contains(other.componentType) || node.requiredNodes.Contains(other)) continue;
                node.requiredNodes.Add(other);
                other.parents.Add(node);
            }
        root = new Node(null);
        foreach (var node in nodes)
            if (node.requiredNodes.Count > 0 && node.parents.Count == 0) root.requiredNodes.Add(node);
        Log.Info(root.ToString());
    }

    /// <summary>Removes the components from the root down: a node's own, then its children's (those nothing else needs last), then theirs.</summary>
    public void DestroyImmediate() => Destroy(root);

    static void Destroy(Node node)
    {
        Take(node);
        var children = node.requiredNodes.OrderBy(static c => c.parents.Count == 0 ? 1 : 0).ToList();
        foreach (var child in children) Take(child);
        foreach (var child in children) Destroy(child);
    }

    static void Take(Node node)
    {
        if (node.IsDestroyed) return;
        node.IsDestroyed = true;
        if (node.component.IsAlive()) node.component.Destroy();
    }
}
