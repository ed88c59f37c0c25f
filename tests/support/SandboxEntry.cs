using System.Reflection;

namespace Brinehold.Testing;

/// <summary>The sandbox's side of a run: this code executes in the fresh copy of this assembly.</summary>
static class SandboxEntry
{
    public const string Name = nameof(Enter);

    /// <summary>
    /// Boots a game, runs one test body against it and ends it as a window close does. Called by
    /// reflection from outside: every parameter is a type both sides share.
    /// </summary>
    public static void Enter(MethodInfo body, object? target, object?[] args, object?[] packedOptions)
    {
        var (seed, folder, scene, output, art) = GameOptions.Unpack(packedOptions);
        if (body.GetParameters() is not [{ ParameterType: var first }, ..] || first != typeof(Game))
        {
            Invoke(body, target, args);
            return;
        }
        var game = new Game(seed, folder, output, art);
        Exception? failure = null;
        try
        {
            game.LoadStartScene(scene);
            Invoke(body, target, [game, .. args]);
        }
        catch (Exception e)
        {
            failure = e;
        }
        game.End(failure);
    }

    static void Invoke(MethodInfo body, object? target, object?[] args) =>
        body.Invoke(target, BindingFlags.DoNotWrapExceptions, binder: null, args, culture: null);
}
