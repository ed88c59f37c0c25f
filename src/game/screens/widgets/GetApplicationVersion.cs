using System.Reflection;
using Brinehold.Engine;

namespace Logic;

/// <summary>Writes the game's version on its text when it wakes.</summary>
public sealed class GetApplicationVersion : Component
{
    UiText? _text;

    /// <summary>The game's version, as its build states it.</summary>
    public static string ApplicationVersion
    {
        get
        {
            var assembly = typeof(GetApplicationVersion).Assembly;
            var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                ?? assembly.GetName().Version?.ToString() ?? "0";
            // A source revision appended after '+' is not part of the version players see.
            var plus = version.IndexOf('+');
            return plus < 0 ? version : version[..plus];
        }
    }

    protected override void OnWake()
    {
        _text = Get<UiText>();
        if (_text is not null) _text.Text = $"version: {ApplicationVersion}";
    }
}
