namespace Brinehold.Engine;

/// <summary>A drawing that breaks the conventions, or a name the art does not hold.</summary>
public sealed class ArtException(string message, Exception? inner = null) : Exception(message, inner);
