using Brinehold.Engine;

namespace Logic;

/// <summary>The water marker as a component: the colliders of its object are water.</summary>
public sealed class WaterTag : Component, IWater
{
}
