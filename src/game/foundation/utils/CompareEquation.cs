using System.Numerics;
using Brinehold.Engine;

namespace ZEM.Utils;

/// <summary>A comparison of two numbers chosen by a value that designers set.</summary>
public static class CompareEquation
{
    public enum Operation
    {
        Less = 0,
        LessOrEquals = 1,
        Equals = 2,
        GreaterOrEquals = 3,
        Greater = 4,
    }

    /// <summary>A compared with B by the operation; an unknown operation is logged and counts as met.</summary>
    public static bool Assert(int valueA, Operation operation, int valueB) => Compare(valueA, operation, valueB);

    /// <inheritdoc cref="Assert(int, Operation, int)"/>
    public static bool Assert(float valueA, Operation operation, float valueB) => Compare(valueA, operation, valueB);

    static bool Compare<T>(T valueA, Operation operation, T valueB) where T : INumber<T> => operation switch
    {
        Operation.Less => valueA < valueB,
        Operation.LessOrEquals => valueA <= valueB,
        Operation.Equals => valueA == valueB,
        Operation.GreaterOrEquals => valueA >= valueB,
        Operation.Greater => valueA > valueB,
        _ => Unknown(operation),
    };

    static bool Unknown(Operation operation)
    {
        Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "unknown {0}: {1}", nameof(Operation), (int)operation));
        return true;
    }
}
