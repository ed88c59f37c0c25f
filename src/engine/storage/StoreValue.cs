namespace Brinehold.Engine;

enum StoreValueKind : byte { Int, Float, String }

/// <summary>
/// One stored value: an int, a float or a string, never a mix. A class rather than a struct, so the
/// immutable maps of it run on the runtime's shared generic code and none is compiled for this type.
/// </summary>
sealed record StoreValue(StoreValueKind Kind, int Int, float Float, string? String)
{
    public static StoreValue Of(int value) => new(StoreValueKind.Int, value, 0f, null);

    public static StoreValue Of(float value) => new(StoreValueKind.Float, 0, value, null);

    public static StoreValue Of(string value) => new(StoreValueKind.String, 0, 0f, value);
}
