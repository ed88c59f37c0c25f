using Brinehold.Engine;

namespace Logic;

// Where the battle's messages appear: pop-ups and toasts are made under these.
public sealed partial class GameMenuControl
{
    /// <summary>Parent of the pop-ups opened in the battle.</summary>
    public Transform? messagesParent;

    /// <summary>Parent of the toasts.</summary>
    public Transform? messagesPanel;
}
