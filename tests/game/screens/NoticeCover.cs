using Logic;

namespace Brinehold.Game.Tests.Screens;

/// <summary>What the notice on screen covers of everything else that is drawn: controls, and words such as a window's title.</summary>
internal static class NoticeCover
{
    /// <summary>The names of the controls and the words of the texts under the notice's band, if it is seen.</summary>
    public static List<string> Under(Testing.Game game)
    {
        var notice = Notice.Shown!;
        if (UiGroup.AlphaOf(notice.band!.Object) <= 0f) return [];
        var band = notice.band.WorldBounds;
        return [.. game.Runtime.Scenes.Active.FindAll<UiRect>()
            .Where(r => r.GetInParent<Notice>() is null && (r.Get<UiSelectable>() is not null || r.Get<UiText>() is not null))
            .Where(r => UiGroup.AlphaOf(r.Object) > 0f && r.WorldBounds.Intersects(band))
            .Select(static r => r.Get<UiText>()?.Text ?? r.Object.Name)];
    }
}
