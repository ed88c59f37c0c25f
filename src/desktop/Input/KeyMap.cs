using Microsoft.Xna.Framework.Input;
using EngineKey = Brinehold.Engine.Key;

namespace Brinehold.Desktop.Input;

/// <summary>
/// The keys the game knows, by the window library's two names for each: the key its keyboard poll
/// reports, and SDL's key code (the key's meaning on the user's layout) that its key events carry.
/// </summary>
static class KeyMap
{
    // SDL marks key codes that have no character with this bit over the key's scan code.
    const int NoCharacter = 1 << 30;

    public static readonly (Keys From, EngineKey To)[] All;
    static readonly Dictionary<int, EngineKey> bySdlCode;

    static KeyMap()
    {
        var map = Build();
        All = new (Keys, EngineKey)[map.Count];
        bySdlCode = new Dictionary<int, EngineKey>(map.Count);
        for (var i = 0; i < map.Count; i++)
        {
            All[i] = (map[i].Polled, map[i].To);
            bySdlCode.Add(map[i].Sdl, map[i].To);
        }
    }

    /// <summary>The game's key for an SDL key code; false for a key the game does not know.</summary>
    public static bool TryFromSdl(int code, out EngineKey key) => bySdlCode.TryGetValue(code, out key);

    static List<(Keys Polled, int Sdl, EngineKey To)> Build()
    {
        var map = new List<(Keys, int, EngineKey)>();
        for (var i = 0; i < 26; i++) map.Add((Keys.A + i, 'a' + i, EngineKey.A + i));
        for (var i = 0; i < 10; i++) map.Add((Keys.D0 + i, '0' + i, EngineKey.D0 + i));
        for (var i = 0; i < 12; i++) map.Add((Keys.F1 + i, NoCharacter | (58 + i), EngineKey.F1 + i));
        map.AddRange([
            (Keys.Escape, 27, EngineKey.Escape), (Keys.Enter, '\r', EngineKey.Enter), (Keys.Space, ' ', EngineKey.Space),
            (Keys.Back, 8, EngineKey.Backspace), (Keys.Tab, '\t', EngineKey.Tab), (Keys.Delete, 127, EngineKey.Delete),
            (Keys.Insert, NoCharacter | 73, EngineKey.Insert), (Keys.Home, NoCharacter | 74, EngineKey.Home),
            (Keys.PageUp, NoCharacter | 75, EngineKey.PageUp), (Keys.End, NoCharacter | 77, EngineKey.End),
            (Keys.PageDown, NoCharacter | 78, EngineKey.PageDown), (Keys.Right, NoCharacter | 79, EngineKey.Right),
            (Keys.Left, NoCharacter | 80, EngineKey.Left), (Keys.Down, NoCharacter | 81, EngineKey.Down),
            (Keys.Up, NoCharacter | 82, EngineKey.Up),
            (Keys.LeftControl, NoCharacter | 224, EngineKey.LeftControl), (Keys.LeftShift, NoCharacter | 225, EngineKey.LeftShift),
            (Keys.LeftAlt, NoCharacter | 226, EngineKey.LeftAlt), (Keys.RightControl, NoCharacter | 228, EngineKey.RightControl),
            (Keys.RightShift, NoCharacter | 229, EngineKey.RightShift), (Keys.RightAlt, NoCharacter | 230, EngineKey.RightAlt),
            // The key right of zero, '=' unshifted, is the plus key.
            (Keys.OemMinus, '-', EngineKey.Minus), (Keys.OemPlus, '=', EngineKey.Plus), (Keys.OemComma, ',', EngineKey.Comma),
            (Keys.OemPeriod, '.', EngineKey.Period), (Keys.OemQuestion, '/', EngineKey.Slash), (Keys.OemTilde, '`', EngineKey.Backquote),
        ]);
        return map;
    }
}
