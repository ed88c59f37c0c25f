using System.Runtime.CompilerServices;
using Brinehold.Engine;

namespace Logic;

public sealed partial class TouchManager
{
    /// <summary>
    /// As soon as the game's code is loaded, the touch manager is made for the running game and for
    /// every game started afterwards, so it exists before anything polls an input. Made later, on
    /// first use inside some input's poll, it would miss the frame a finger went down in.
    /// </summary>
#pragma warning disable CA2255 // This is the game's own code, and this is its start-up.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void MakeAtStartUp()
    {
        Runtime.Started += static _ => CreateNewInstance();
        if (Runtime.Current is not null && !_instance.IsAlive()) CreateNewInstance();
    }
}
