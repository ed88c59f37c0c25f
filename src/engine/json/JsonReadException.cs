namespace Brinehold.Engine;

/// <summary>Text that is not JSON, or JSON that does not fit the record it is read into.</summary>
public sealed class JsonReadException : Exception
{
    public JsonReadException(string message, Exception? inner = null) : base(message, inner)
    {
    }

    /// <summary>Where in the document reading failed, as <c>$.Field[2].Other</c>, when known.</summary>
    public string? Path { get; init; }
}
