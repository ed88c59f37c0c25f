using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brinehold.Engine;

namespace Brinehold.Desktop.Input;

/// <summary>
/// Hears every mouse button and key edge as SDL, beneath the window library, raises it, and keeps
/// them in order for the next poll. The window library only offers the buttons' and keys' state
/// at the moment it is read, so a press and release between two reads (an instant click, a
/// touchpad tap, a quick key) would never be seen. The pointer's moves are kept between them, since
/// the window library stops updating the pointer's place while a button holds it on some systems
/// (X11), and a drag would then read as a press and a release with nothing in between. SDL calls the
/// watch from whichever thread pumps its events, so the kept edges are locked.
/// </summary>
sealed unsafe class SdlEventWatch : IDisposable
{
    /// <summary>The file the window library loads SDL2 from on this system.</summary>
    public static readonly string LibraryName =
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    // SDL_INIT_EVENTS: set once SDL's event queue runs, which the window needs.
    const uint EventsStarted = 0x4000;

    // Far more edges than hands make in a frame; beyond it, while nothing reads, new ones are dropped.
    const int Capacity = 256;

    readonly IntPtr library;
    readonly delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, SdlEvent*, int>, IntPtr, void> removeWatch;
    readonly InputEdge[] heard = new InputEdge[Capacity];
    readonly Lock gate = new();
    GCHandle self;
    int first, count;

    SdlEventWatch(IntPtr library, IntPtr add, IntPtr remove)
    {
        this.library = library;
        removeWatch = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, SdlEvent*, int>, IntPtr, void>)remove;
        // The callback is a static function, never collected; SDL holds this object's handle as its user data.
        self = GCHandle.Alloc(this);
        var addWatch = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, SdlEvent*, int>, IntPtr, void>)add;
        addWatch(&OnEvent, GCHandle.ToIntPtr(self));
    }

    /// <summary>
    /// Starts hearing SDL's events; null when the SDL the window runs on cannot be reached, said in
    /// one line of the log, and then buttons and keys are read by polling alone.
    /// </summary>
    public static SdlEventWatch? TryInstall()
    {
        if (!NativeLibrary.TryLoad(LibraryName, typeof(SdlEventWatch).Assembly, null, out var library))
            return Unavailable($"{LibraryName} could not be loaded");
        if (!NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out var add)
            || !NativeLibrary.TryGetExport(library, "SDL_DelEventWatch", out var remove)
            || !NativeLibrary.TryGetExport(library, "SDL_WasInit", out var wasInit))
        {
            NativeLibrary.Free(library);
            return Unavailable($"{LibraryName} has no event watch");
        }
        // A copy of SDL other than the window's would never have been started, and never hear a thing.
        if ((((delegate* unmanaged[Cdecl]<uint, uint>)wasInit)(EventsStarted) & EventsStarted) == 0)
        {
            NativeLibrary.Free(library);
            return Unavailable($"the {LibraryName} found is not the one the window runs on");
        }
        return new SdlEventWatch(library, add, remove);
    }

    static SdlEventWatch? Unavailable(string reason)
    {
        Log.Info($"Mouse buttons and keys are read once a frame ({reason}): a click shorter than a frame is missed.");
        return null;
    }

    /// <summary>Moves the edges heard since the last call, oldest first, to the end of <paramref name="into"/>.</summary>
    public void TakeAll(List<InputEdge> into)
    {
        lock (gate)
        {
            for (var i = 0; i < count; i++) into.Add(heard[(first + i) % Capacity]);
            first = count = 0;
        }
    }

    /// <summary>Forgets the edges heard so far.</summary>
    public void Clear()
    {
        lock (gate) first = count = 0;
    }

    void Hear(in InputEdge edge)
    {
        lock (gate)
        {
            // Moves in a row keep only the last: the place matters, not the path, and a fast
            // mouse must not fill the buffer ahead of a button's edge.
            var last = (first + count - 1) % Capacity;
            if (edge.Kind == InputEdgeKind.Move && count > 0 && heard[last].Kind == InputEdgeKind.Move)
            {
                heard[last] = edge;
                return;
            }
            if (count == Capacity) return;
            heard[(first + count) % Capacity] = edge;
            count++;
        }
    }

    // SDL_EventFilter; as a watch, its return value is ignored.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnEvent(IntPtr userData, SdlEvent* e)
    {
        try
        {
            if (e->TryDecode(out var edge)) ((SdlEventWatch)GCHandle.FromIntPtr(userData).Target!).Hear(edge);
        }
        catch (Exception exception)
        {
            // Nothing may leave a native callback; the one event is lost.
            Log.Exception(exception, "hearing an input event");
        }
        return 1;
    }

    /// <summary>Stops hearing; SDL returns from a call in progress before it lets go of the watch.</summary>
    public void Dispose()
    {
        if (!self.IsAllocated) return;
        removeWatch(&OnEvent, GCHandle.ToIntPtr(self));
        self.Free();
        NativeLibrary.Free(library);
    }
}
