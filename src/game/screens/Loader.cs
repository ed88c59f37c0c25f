using Brinehold.Engine;
using Logic;

namespace View;

/// <summary>
/// Loads the next scene of start-up in the background. On the init scene it shows a progress that
/// fills in two timed phases: <see cref="timer"/> seconds up to a random stop between 0.4 and 0.6, a
/// wait there until the load is ready, and <see cref="timer"/> seconds more to full, when the scene may
/// go live. Its frame times are scaled. A bar the window began on a first start goes on from
/// <see cref="startValue"/> rather than from empty.
/// </summary>
public sealed class Loader : Component
{
    const float ReadyProgress = 0.9f;
    const float StopMin = 0.4f, StopMax = 0.6f;

    /// <summary>The bar: its fill amount (0..1) is the progress shown.</summary>
    public UiImage? progressBar;

    /// <summary>Set on the init scene's instance, which shows the two phases.</summary>
    public bool isInInitScene;

    /// <summary>Seconds of each fill phase.</summary>
    public float timer = 1f;

    /// <summary>Where the bar starts, below the lowest stop: the share of the start already shown.</summary>
    public float startValue;

    public bool fakeBar;
    public bool sceneLoaded;
    public float time;
    public float time2;
    public float randomStopValue;
    public bool asyncLoad;
    public SceneLoad? operation;

    /// <summary>The bar's value; 0 without a bar.</summary>
    public float Progress => progressBar.IsAlive() ? progressBar.FillAmount : 0f;

    /// <summary>Loads the scene this loader leads to; a fake load holds it until the bar is full.</summary>
    public void ForceLoad(bool fakeLoad) => LoadScene(GetSceneToLoad(), fakeLoad);

    public void LoadScene(string sceneName, bool fakeLoad) => StartRoutine(Load(sceneName, fakeLoad));

    /// <summary>From the init scene, the main menu once the intro has been seen and the intro before; from any other, the init scene.</summary>
    public string GetSceneToLoad()
    {
        if (!isInInitScene) return "InitScene";
        var seen = NewDataController.instance.IsAlive() && NewDataController.instance.HasFinishedTutorialIntro();
        return seen ? "MainScene" : "CinematicIntroScene";
    }

    IEnumerator<Wait?> Load(string sceneName, bool fakeLoad)
    {
        operation = Runtime.Require.Scenes.LoadAsync(sceneName);
        operation.AllowActivation = false;
        while (!operation.IsDone)
        {
            if (operation.Progress >= ReadyProgress)
            {
                if (!fakeLoad) operation.AllowActivation = true;
                sceneLoaded = true;
            }
            yield return null;
        }
    }

    protected override void OnBegin()
    {
        SetBar(startValue);
        randomStopValue = StopMin + (StopMax - StopMin) * (float)Rand.Cosmetic.NextDouble();
    }

    protected override void OnTick()
    {
        if (!isInInitScene) return;
        if (!asyncLoad)
        {
            ForceLoad(true);
            asyncLoad = true;
        }
        var delta = Runtime.Require.Clock.Delta;
        if (!fakeBar)
        {
            time += delta / timer;
            // The stop itself once the phase is over: a bar that starts part way would otherwise round short of it.
            var bar = time >= 1f ? randomStopValue : startValue + Math.Max(time, 0f) * (randomStopValue - startValue);
            SetBar(bar);
            if (bar >= randomStopValue) fakeBar = true;
        }
        if (fakeBar && sceneLoaded)
        {
            time2 += delta / timer;
            var bar = randomStopValue + (1f - randomStopValue) * Math.Clamp(time2, 0f, 1f);
            if (bar >= 1f)
            {
                bar = 1f;
                if (operation is not null) operation.AllowActivation = true;
                sceneLoaded = false;
            }
            SetBar(bar);
        }
    }

    void SetBar(float value)
    {
        if (progressBar.IsAlive()) progressBar.FillAmount = value;
    }
}
