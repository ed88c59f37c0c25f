using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content.Ui;

public static partial class Kit
{
    /// <summary>The dark wood plaque that amounts won stand on, stretched over <paramref name="size"/>.</summary>
    public static UiImage Plaque(Transform parent, Vector2 size) => Stretched(parent, "dialogs/coin-plaque", size);
}
