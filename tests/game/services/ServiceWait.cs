namespace Brinehold.Game.Tests.Services;

static class ServiceWait
{
    /// <summary>
    /// Runs frames until the condition holds, giving a service's worker thread real time to answer
    /// between them: a frame takes microseconds, a busy thread pool may take far longer.
    /// </summary>
    public static void ForService(this Brinehold.Testing.Game game, Func<bool> condition, string what)
    {
        for (var i = 0; !condition(); i++)
        {
            if (i == 2000) throw new Xunit.Sdk.XunitException($"The service never answered: {what}");
            game.Frames(1);
            Thread.Sleep(5);
        }
    }
}
