using Brinehold.Engine;

namespace View;

/// <summary>The pooled fire attached to anything that burns; the scene references hold its template.</summary>
public class FireParticle : Component
{
}
