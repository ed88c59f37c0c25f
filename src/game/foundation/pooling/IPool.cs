using Brinehold.Engine;

namespace Logic;

/// <summary>A marker some scenes carry beside their instantiators; it has no behaviour.</summary>
public class IPool : Component;
