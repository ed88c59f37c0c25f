using System.Runtime.InteropServices;
using Brinehold.Engine;
using Microsoft.Xna.Framework;

namespace Brinehold.Desktop.Input;

/// <summary>
/// The few fields of SDL2's 56-byte event union that a button or key edge needs, at their offsets
/// in SDL2's structs. Every event starts with its 32-bit type; the rest depends on it:
/// a mouse button event (SDL_MouseButtonEvent) has the button (1 left, 2 middle, 3 right, 4 and up
/// the side buttons) at 16 and the pointer's x and y, window points, at 20 and 24; a key event
/// (SDL_KeyboardEvent) has its repeat flag at 13 and the key code of its keysym at 20; a motion event
/// (SDL_MouseMotionEvent) has the pointer's x and y at 20 and 24, as a button event.
/// </summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
struct SdlEvent
{
    public const uint KeyDown = 0x300, KeyUp = 0x301, MouseMotion = 0x400, MouseButtonDown = 0x401, MouseButtonUp = 0x402;

    [FieldOffset(0)] public uint Type;
    [FieldOffset(13)] public byte Repeat;
    [FieldOffset(16)] public byte Button;
    [FieldOffset(20)] public int KeyCode;
    [FieldOffset(20)] public int X;
    [FieldOffset(24)] public int Y;

    /// <summary>
    /// The edge this event is; false for every other event, for buttons and keys the game does not
    /// know, and for the repeats a held key sends.
    /// </summary>
    public readonly bool TryDecode(out InputEdge edge)
    {
        edge = default;
        switch (Type)
        {
            case MouseButtonDown or MouseButtonUp:
                if (!TryButton(Button, out var button)) return false;
                edge = InputEdge.Button(Type == MouseButtonDown, button, new Point(X, Y));
                return true;
            case MouseMotion:
                edge = InputEdge.Move(new Point(X, Y));
                return true;
            case KeyDown or KeyUp:
                if (Repeat != 0 || !KeyMap.TryFromSdl(KeyCode, out var key)) return false;
                edge = InputEdge.Key(Type == KeyDown, key);
                return true;
            default:
                return false;
        }
    }

    static bool TryButton(byte sdl, out MouseButton button)
    {
        button = sdl switch { 1 => MouseButton.Left, 2 => MouseButton.Middle, 3 => MouseButton.Right, _ => (MouseButton)(-1) };
        return button >= 0;
    }
}
