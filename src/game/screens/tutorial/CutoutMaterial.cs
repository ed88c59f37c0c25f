using System.Numerics;

namespace Logic;

/// <summary>
/// The values the cut-out overlay draws from, by name: "CIRCULAR" or "RECTANGULAR" switched on,
/// "_ObjectScreenPos" (x, y the main hole's centre and z, w the second hole's, in screen pixels from
/// the bottom left), "_X" and "_Y" (sizes as shares of the screen) and "_FracX", "_FracY" (the soft edge).
/// </summary>
public sealed class CutoutMaterial
{
    public const string Circular = "CIRCULAR";
    public const string Rectangular = "RECTANGULAR";
    public const string ObjectScreenPos = "_ObjectScreenPos";
    public const string X = "_X";
    public const string Y = "_Y";
    public const string FracX = "_FracX";
    public const string FracY = "_FracY";

    readonly HashSet<string> keywords = [];
    readonly Dictionary<string, Vector4> vectors = [];
    readonly Dictionary<string, float> floats = [];

    public void EnableKeyword(string keyword) => keywords.Add(keyword);

    public void DisableKeyword(string keyword) => keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    public Vector4 GetVector(string name) => vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;

    public void SetVector(string name, Vector4 value) => vectors[name] = value;

    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;

    public void SetFloat(string name, float value) => floats[name] = value;
}
