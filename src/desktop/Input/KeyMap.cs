using Microsoft.Xna.Framework.Input;
using EngineKey = Brinehold.Engine.Key;

namespace Brinehold.Desktop.Input;

/// <summary>The keys the game knows, by the window library's name for them.</summary>
static class KeyMap
{
    public static readonly (Keys From, EngineKey To)[] All = Build();

    static (Keys, EngineKey)[] Build()
    {
        var map = new List<(Keys, EngineKey)>();
        for (var i = 0; i < 26; i++) map.Add((Keys.A + i, EngineKey.A + i));
        for (var i = 0; i < 10; i++) map.Add((Keys.D0 + i, EngineKey.D0 + i));
        for (var i = 0; i < 12; i++) map.Add((Keys.F1 + i, EngineKey.F1 + i));
        map.AddRange([
            (Keys.Escape, EngineKey.Escape), (Keys.Enter, EngineKey.Enter), (Keys.Space, EngineKey.Space),
            (Keys.Back, EngineKey.Backspace), (Keys.Tab, EngineKey.Tab), (Keys.Delete, EngineKey.Delete),
            (Keys.Insert, EngineKey.Insert), (Keys.Left, EngineKey.Left), (Keys.Right, EngineKey.Right),
            (Keys.Up, EngineKey.Up), (Keys.Down, EngineKey.Down), (Keys.Home, EngineKey.Home), (Keys.End, EngineKey.End),
            (Keys.PageUp, EngineKey.PageUp), (Keys.PageDown, EngineKey.PageDown),
            (Keys.LeftShift, EngineKey.LeftShift), (Keys.RightShift, EngineKey.RightShift),
            (Keys.LeftControl, EngineKey.LeftControl), (Keys.RightControl, EngineKey.RightControl),
            (Keys.LeftAlt, EngineKey.LeftAlt), (Keys.RightAlt, EngineKey.RightAlt),
            (Keys.OemMinus, EngineKey.Minus), (Keys.OemPlus, EngineKey.Plus), (Keys.OemComma, EngineKey.Comma),
            (Keys.OemPeriod, EngineKey.Period), (Keys.OemQuestion, EngineKey.Slash), (Keys.OemTilde, EngineKey.Backquote),
        ]);
        return [.. map];
    }
}
