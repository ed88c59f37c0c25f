using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Brinehold.Desktop.Input;
using Brinehold.Engine;
using Microsoft.Xna.Framework;

namespace Brinehold.Desktop.Tests;

/// <summary>
/// The watch on SDL's own event queue, started without a display: events are laid out byte by byte
/// as SDL2's headers define them, pushed through SDL, and must come out as the game's edges, in order.
/// </summary>
public sealed unsafe class SdlEventWatchTests : IDisposable
{
    const uint Events = 0x4000; // SDL_INIT_EVENTS
    const uint KeyDown = 0x300, KeyUp = 0x301, TextInput = 0x303, MouseMotion = 0x400, ButtonDown = 0x401, ButtonUp = 0x402;
    const int NoCharacter = 1 << 30;

    readonly IntPtr sdl = NativeLibrary.Load(SdlEventWatch.LibraryName, typeof(SdlEventWatch).Assembly, null);
    readonly List<LogEntry> log = [];
    bool started;

    public SdlEventWatchTests() => Log.Written += log.Add;

    // What SDL raised, and the edge the game hears from it, if any.
    static readonly (string Name, byte[] Raw, InputEdge? Edge)[] Cases =
    [
        ("left press", Button(ButtonDown, 1, 300, 200), InputEdge.Button(true, MouseButton.Left, new Point(300, 200))),
        ("motion, replaced by the next", Motion(305, 202), null),
        ("motion on", Motion(310, 205), InputEdge.Move(new Point(310, 205))),
        ("left release", Button(ButtonUp, 1, 310, 205), InputEdge.Button(false, MouseButton.Left, new Point(310, 205))),
        ("middle press", Button(ButtonDown, 2, 0, 719), InputEdge.Button(true, MouseButton.Middle, new Point(0, 719))),
        ("right release", Button(ButtonUp, 3, 1279, 0), InputEdge.Button(false, MouseButton.Right, new Point(1279, 0))),
        ("side button", Button(ButtonDown, 4, 5, 5), null),
        ("a pressed", Key(KeyDown, 'a', repeat: false), InputEdge.Key(true, Engine.Key.A)),
        ("a repeating", Key(KeyDown, 'a', repeat: true), null),
        ("a released", Key(KeyUp, 'a', repeat: false), InputEdge.Key(false, Engine.Key.A)),
        ("F5 pressed", Key(KeyDown, NoCharacter | 62, repeat: false), InputEdge.Key(true, Engine.Key.F5)),
        ("left arrow released", Key(KeyUp, NoCharacter | 80, repeat: false), InputEdge.Key(false, Engine.Key.Left)),
        ("caps lock, unknown", Key(KeyDown, NoCharacter | 57, repeat: false), null),
        ("typed text", Raw(TextInput), null),
    ];

    [Fact]
    public void Pushed_events_are_heard_as_edges_in_order()
    {
        Start();
        using var watch = SdlEventWatch.TryInstall();
        Assert.NotNull(watch);
        var expected = new List<InputEdge>();
        foreach (var (_, raw, edge) in Cases)
        {
            Push(raw);
            if (edge is { } e) expected.Add(e);
        }
        var heard = new List<InputEdge>();
        watch.TakeAll(heard);
        Assert.Equal(expected, heard);
        // Taken once: a second take adds nothing.
        watch.TakeAll(heard);
        Assert.Equal(expected.Count, heard.Count);
        Assert.Empty(log);
    }

    [Fact]
    public void A_disposed_watch_is_no_longer_called_and_a_new_one_hears_alone()
    {
        Start();
        var first = SdlEventWatch.TryInstall()!;
        first.Dispose();
        using var second = SdlEventWatch.TryInstall()!;
        Push(Key(KeyDown, ' ', repeat: false));
        var heard = new List<InputEdge>();
        first.TakeAll(heard);
        Assert.Empty(heard);
        second.TakeAll(heard);
        Assert.Equal([InputEdge.Key(true, Engine.Key.Space)], heard);
        // A watch left registered past its disposal would fail on its freed handle, into the log.
        Assert.Empty(log);
    }

    [Fact]
    public void An_SDL_whose_events_were_never_started_is_left_alone_and_said_so_once()
    {
        Assert.Null(SdlEventWatch.TryInstall());
        var line = Assert.Single(log);
        Assert.Equal(LogLevel.Info, line.Level);
    }

    void Start()
    {
        var init = (delegate* unmanaged[Cdecl]<uint, int>)NativeLibrary.GetExport(sdl, "SDL_InitSubSystem");
        Assert.Equal(0, init(Events));
        started = true;
    }

    void Push(byte[] raw)
    {
        var push = (delegate* unmanaged[Cdecl]<byte*, int>)NativeLibrary.GetExport(sdl, "SDL_PushEvent");
        fixed (byte* e = raw) Assert.Equal(1, push(e));
    }

    // SDL_Event is a 56-byte union whose first 32 bits are the type.
    static byte[] Raw(uint type)
    {
        var e = new byte[56];
        BinaryPrimitives.WriteUInt32LittleEndian(e, type);
        return e;
    }

    // SDL_MouseButtonEvent: type, timestamp, windowID, which, button, state, clicks, padding, x, y.
    static byte[] Button(uint type, byte button, int x, int y)
    {
        var e = Raw(type);
        e[16] = button;
        e[17] = (byte)(type == ButtonDown ? 1 : 0);
        e[18] = 1;
        BinaryPrimitives.WriteInt32LittleEndian(e.AsSpan(20), x);
        BinaryPrimitives.WriteInt32LittleEndian(e.AsSpan(24), y);
        return e;
    }

    // SDL_MouseMotionEvent: type, timestamp, windowID, which, button state, x, y, xrel, yrel.
    static byte[] Motion(int x, int y)
    {
        var e = Raw(MouseMotion);
        e[16] = 1;
        BinaryPrimitives.WriteInt32LittleEndian(e.AsSpan(20), x);
        BinaryPrimitives.WriteInt32LittleEndian(e.AsSpan(24), y);
        return e;
    }

    // SDL_KeyboardEvent: type, timestamp, windowID, state, repeat, two padding bytes, then the
    // keysym: scan code, key code, modifiers.
    static byte[] Key(uint type, int keyCode, bool repeat)
    {
        var e = Raw(type);
        e[12] = (byte)(type == KeyDown ? 1 : 0);
        e[13] = (byte)(repeat ? 1 : 0);
        BinaryPrimitives.WriteInt32LittleEndian(e.AsSpan(16), 4);
        BinaryPrimitives.WriteInt32LittleEndian(e.AsSpan(20), keyCode);
        return e;
    }

    public void Dispose()
    {
        Log.Written -= log.Add;
        if (started) ((delegate* unmanaged[Cdecl]<uint, void>)NativeLibrary.GetExport(sdl, "SDL_QuitSubSystem"))(Events);
        NativeLibrary.Free(sdl);
    }
}
