using Logic;

namespace Brinehold.Game.Tests.Services;

/// <summary>A video service the test drives: it records what it is asked and delivers the notices the test raises, on the test's thread or a worker's.</summary>
sealed class ScriptedVideoSdk : IRewardedVideoSdk
{
    public readonly List<string> Calls = [];

    public event Action? Initialized;
    public event Action? Loaded;
    public event Action? LoadFailed;
    public event Action? Displayed;
    public event Action? Clicked;
    public event Action? RewardReceived;
    public event Action? Hidden;
    public event Action? DisplayFailed;
    public event Action<AdImpression>? RevenuePaid;

    public bool Ready { get; set; }

    /// <summary>Game times at which a load was asked for.</summary>
    public List<float> LoadTimes { get; } = [];

    public void SetUserId(string userId) => Calls.Add("user " + userId);

    public void SetSdkKey(string sdkKey) => Calls.Add("key " + sdkKey);

    public void Initialize() => Calls.Add("initialize");

    public void LoadRewardedAd(string unitId)
    {
        Calls.Add("load " + unitId);
        LoadTimes.Add(Brinehold.Engine.Runtime.Require.Clock.Time);
    }

    public bool IsRewardedAdReady(string unitId) => Ready;

    public void ShowRewardedAd(string unitId)
    {
        Calls.Add("show " + unitId);
        Ready = false;
    }

    public void StartUp() => Initialized?.Invoke();

    public void Load(bool succeeds)
    {
        if (succeeds)
        {
            Ready = true;
            Loaded?.Invoke();
        }
        else LoadFailed?.Invoke();
    }

    public void Display() => Displayed?.Invoke();

    public void Click() => Clicked?.Invoke();

    public void Reward() => RewardReceived?.Invoke();

    public void Hide() => Hidden?.Invoke();

    public void FailDisplay() => DisplayFailed?.Invoke();

    public void Pay(AdImpression impression) => RevenuePaid?.Invoke(impression);

    /// <summary>
    /// Delivers a notice from a thread of its own, as a real service does, and waits for it to be
    /// delivered. Not a pool task: waiting on one may run it on the waiting thread.
    /// </summary>
    public static void FromWorker(Action notice)
    {
        var worker = new Thread(() => notice());
        worker.Start();
        worker.Join();
    }
}
