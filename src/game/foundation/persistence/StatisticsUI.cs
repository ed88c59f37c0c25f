using System.Globalization;
using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The statistics panel of the main menu, which shows the lifetime totals and slides in from below; the
/// end-of-level panel uses the same rows for the battle's shots, kills and accuracy.
/// </summary>
public sealed class StatisticsUI : Component
{
    const float OpenSeconds = 0.2f;
    const float CloseSeconds = 0.3f;

    /// <summary>Seconds the share caption stays up, in real time.</summary>
    const float ShareCaptionSeconds = 5f;

    public UiRect? panelTransform;
    public StatisticsUI_Item? killedShips;
    public StatisticsUI_Item? playerDeaths;
    public StatisticsUI_Item? towerDestoyed;
    public StatisticsUI_Item? crowKills;
    public StatisticsUI_Item? totalShots;
    public StatisticsUI_Item? accuracy;
    public StatisticsUI_Item? spendedMoney;
    public StatisticsUI_Item? earnedMoney;
    public UiButton? shareButton;

    /// <summary>The caption shown while the statistics are being shared.</summary>
    public SceneObject? shareTextOverlay;

    /// <summary>Where the hidden panel waits, in canvas pixels.</summary>
    public Vector3 basePosition = new(0f, -1300f, 0f);

    public bool isInAnimation;

    public readonly BoundEvent Opened = new();
    public readonly BoundEvent Closed = new();

    StatisticsManager? statistics;

    /// <summary>Fills the rows with the lifetime totals, the accuracy recomputed first.</summary>
    public void SetGlobalStatisticsData()
    {
        if (!statistics.IsAlive()) return;
        var totals = statistics.Statistics;
        Row(killedShips, "Ships killed:", totals.killedShips);
        Row(playerDeaths, "Deaths:", totals.playerDeathsCount);
        Row(towerDestoyed, "Tower destroyed:", totals.towerDestroyedCount);
        Row(crowKills, "Crows killed:", totals.crowKillsCount);
        Row(totalShots, "Total shots:", totals.totalShots);
        statistics.CalculateGlobalAccuracy();
        Set(accuracy, "Accuracy:", Text(totals.accuracy) + "%");
        Set(earnedMoney, "Money earned:", totals.earnedMoney.ToString(CultureInfo.InvariantCulture));
        Set(spendedMoney, "Money spent:", totals.spendedMoney.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Fills the shots, ships and accuracy rows with the battle's own counts.</summary>
    public void SetOneGameStatisticsData()
    {
        if (!statistics.IsAlive()) return;
        var battle = statistics.oneGameStats;
        Row(totalShots, "Shots", battle.totalShots);
        Row(killedShips, "Kills", battle.kills);
        Set(accuracy, "Accuracy", Text(battle.accuracy) + "%");
    }

    /// <summary>Shows the panel with the lifetime totals and slides it to the centre.</summary>
    public void OpenPanel()
    {
        Object.SetOn(true);
        isInAnimation = true;
        SetGlobalStatisticsData();
        Slide(Vector2.Zero, OpenSeconds, Ease.Linear, Opened);
    }

    /// <summary>Slides the panel back out of sight; ignored while it is still moving.</summary>
    public void ClosePanel()
    {
        if (isInAnimation) return;
        isInAnimation = true;
        Slide(new Vector2(basePosition.X, basePosition.Y), CloseSeconds, Ease.InSine, Closed);
    }

    /// <summary>Shows the share caption and shares a picture of the screen, caption included, with the statistics text.</summary>
    public void ShareStatistics()
    {
        ToggleShareTextOverlay();
        StartRoutine(NativeScreenShare.Instance.ShareScreenshot(Strings.SATISTIC_SHARE_TEXT));
    }

    /// <summary>Shows the share caption, and hides it again after a few seconds of real time.</summary>
    public void ToggleShareTextOverlay()
    {
        if (!shareTextOverlay.IsAlive()) return;
        shareTextOverlay.SetOn(true);
        Utilities.InvokeDelayedUnscaled(this, DisableShareTextOverlay, ShareCaptionSeconds);
    }

    public void DisableShareTextOverlay()
    {
        if (shareTextOverlay.IsAlive() && shareTextOverlay.IsOn) shareTextOverlay.SetOn(false);
    }

    protected override void OnWake()
    {
        statistics = StatisticsManager.instance;
        if (panelTransform.IsAlive()) panelTransform.Offset = new Vector2(basePosition.X, basePosition.Y);
        if (Runtime.Require.Scenes.Active.Name == "MainScene") SetGlobalStatisticsData();
    }

    /// <summary>
    /// The caption and the notice of where a shared picture went leave with the panel; a notice shown
    /// since, by another screen, stays.
    /// </summary>
    protected override void OnDisable()
    {
        DisableShareTextOverlay();
        if (NativeScreenShare.Target is DesktopShareTarget desktop) Notice.Dismiss(desktop.Told);
    }

    void Slide(Vector2 to, float seconds, Ease ease, BoundEvent done)
    {
        void Arrive()
        {
            isInAnimation = false;
            done.Raise();
        }

        if (!panelTransform.IsAlive())
        {
            Arrive();
            return;
        }
        var panel = panelTransform;
        Tween.Value(panel.Offset, to, seconds, v => panel.Offset = v).OwnedBy(panel).Eased(ease).OnDone(Arrive);
    }

    static void Row(StatisticsUI_Item? row, string label, int value) => Set(row, label, Text(value));

    static void Set(StatisticsUI_Item? row, string label, string value)
    {
        if (row.IsAlive()) row.SetItemData(label, value);
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
