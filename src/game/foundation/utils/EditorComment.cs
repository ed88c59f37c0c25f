using Brinehold.Engine;

namespace ZEM.Utils;

/// <summary>A note left on an object for whoever builds the scene; it does nothing while the game runs.</summary>
public sealed class EditorComment : Component
{
    public string _comment = "Clear the read-only flag before editing this comment.\nSet it again when done.";
    public bool _readonly = true;
}
