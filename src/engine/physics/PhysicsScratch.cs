using System.Reflection;
using AIsland = nkast.Aether.Physics2D.Dynamics.Island;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Brinehold.Engine;

/// <summary>
/// The physics library solves each step in arrays it keeps and reuses: the island's bodies, contacts
/// and joints, the solver's contacts and the world's walk of touching bodies. It only counts them
/// back to zero, so past the count they still hold bodies of earlier steps; once a scene is unloaded
/// those keep the whole unloaded scene alive (a body holds its object, which holds its scene), battle
/// after battle. Emptied after an unload, between steps, where the library fills them afresh.
/// </summary>
static class PhysicsScratch
{
    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly FieldInfo? stack = typeof(AWorld).GetField("_stack", Fields);
    static readonly FieldInfo? islandContacts = typeof(AIsland).GetField("_contacts", Fields);
    static readonly FieldInfo? islandJoints = typeof(AIsland).GetField("_joints", Fields);
    static readonly FieldInfo? solver = typeof(AIsland).GetField("_contactSolver", Fields);
    static readonly FieldInfo? solverContacts = solver?.FieldType.GetField("_contacts", Fields);

    public static void Release(AWorld world)
    {
        var island = world.Island;
        Clear(island.Bodies);
        Clear(stack?.GetValue(world));
        Clear(islandContacts?.GetValue(island));
        Clear(islandJoints?.GetValue(island));
        if (solver?.GetValue(island) is { } contactSolver) Clear(solverContacts?.GetValue(contactSolver));
    }

    static void Clear(object? array)
    {
        if (array is Array { Length: > 0 } a && !a.GetType().GetElementType()!.IsValueType) Array.Clear(a);
    }
}
