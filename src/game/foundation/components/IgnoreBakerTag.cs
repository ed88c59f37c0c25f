using Brinehold.Engine;

namespace Logic;

/// <summary>A marker that authoring tools read; nothing at run time looks for it.</summary>
public sealed class IgnoreBakerTag : Component;
