namespace Brinehold.Engine;

/// <summary>Runs engine callbacks so that an exception is logged and ends only that call.</summary>
static class Safe
{
    public static void Run<T>(T target, Action<T> action, string phase) where T : Component
    {
        try
        {
            action(target);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{target} {phase}");
        }
    }

    public static void Run(Action action, string context)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, context);
        }
    }
}
