using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The social platform's leaderboard (<see cref="SocialPlatform"/>): authenticating its local user,
/// showing its screen and posting a score, signing in first when needed. Lives with its scene.
/// </summary>
public sealed class DRU_LeaderBoard : Component
{
    public static DRU_LeaderBoard? Instance { get; private set; }

    public string leaderboardID = "Gorsewall_LeaderBoard";

    /// <summary>The local user was authenticated through this component.</summary>
    public bool loginSuccessful;

    static ISocialPlatform Platform => SocialPlatform.Current;

    protected override void OnWake() => Instance = this;

    protected override void OnRemove()
    {
        if (Instance == this) Instance = null;
    }

    public void AuthenticateUser() => Platform.Authenticate(success =>
    {
        if (success)
        {
            loginSuccessful = true;
            Log.Info("---- 1 -- LeaderBord ------> succes");
        }
        else Log.Info("---- 1 -- LeaderBord ------> “unsuccessful”");
    });

    public void Show_LeaderBoard()
    {
        Log.Info("---- Нажали кнопку Показать Таблицу лидеров --------");
        Platform.ShowLeaderboard(leaderboardID, static () => { });
    }

    /// <summary>Posts the score; a user not yet authenticated is authenticated first, and a refusal posts nothing.</summary>
    public void PostScoreOnLeaderBoard(long score)
    {
        if (loginSuccessful)
        {
            Platform.ReportScore(score, leaderboardID, static posted =>
            {
                if (posted) Log.Info("------ Загрузка данных на LiderBoard прошла удачно -----");
            });
            return;
        }
        Platform.Authenticate(success =>
        {
            if (!success)
            {
                Log.Info("---- 2 -- LeaderBord ------> “unsuccessful”");
                return;
            }
            loginSuccessful = true;
            Platform.ReportScore(score, leaderboardID, static _ => Log.Info("---- 2 -- LeaderBord ------> succes"));
        });
    }
}
