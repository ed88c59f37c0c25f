namespace Brinehold.Engine;

/// <summary>A collision between two colliders, copied out of the solver.</summary>
public sealed class Contact
{
}
