namespace Brinehold.Engine;

/// <summary>
/// Declares up to three kinds of component that a component needs beside it on its object. Nothing adds
/// them by itself: the declaration is read by the tools that arrange components by what they need.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class RequiresAttribute(Type first, Type? second = null, Type? third = null) : Attribute
{
    public Type First { get; } = first;
    public Type? Second { get; } = second;
    public Type? Third { get; } = third;
}
