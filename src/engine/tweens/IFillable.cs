namespace Brinehold.Engine;

/// <summary>Something drawn partly filled, such as a bar or a radial timer; <see cref="Fill"/> is 0..1.</summary>
public interface IFillable
{
    float Fill { get; set; }
}
