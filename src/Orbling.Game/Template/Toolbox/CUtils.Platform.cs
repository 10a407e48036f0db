namespace Orbling.Game;

// The clock, the store, the content folder, links and the connection.
public static partial class CUtils
{
    /// <summary>By the local clock, so the time zone is in it.</summary>
    private static TimeSpan SinceEpoch => Clock.Now - DateTime.UnixEpoch;

    public static double GetCurrentTime() => SinceEpoch.TotalSeconds;

    public static double GetCurrentTimeInDays() => SinceEpoch.TotalDays;

    public static double GetCurrentTimeInMins() => SinceEpoch.TotalMinutes;

    public static double GetCurrentTimeInMills() => SinceEpoch.TotalMilliseconds;

    public static int GetNumofEnterScene(string scene) => Prefs.GetInt(EnteredKey(scene));

    public static void SetNumofEnterScene(string scene, int count) => Prefs.SetInt(EnteredKey(scene), count);

    public static int IncreaseNumofEnterScene(string scene) => Prefs.Increase(EnteredKey(scene));

    public static int GetLeaderboardScore() => Prefs.GetInt("leaderboard_score");

    public static void SetLeaderboardScore(int score) => Prefs.SetInt("leaderboard_score", score);

    public static int GetAutoSigninGPS() => Prefs.GetInt("auto_sign_in_gps");

    public static void SetAutoSigninGPS(int value) => Prefs.SetInt("auto_sign_in_gps", value);

    public static string? ReadFileContent(string file) => Content.Exists(file) ? Content.ReadText(file) : null;

    public static Picture? GetSprite(string folder, string name) => Art.Exists($"{folder}/{name}") ? Art.Load($"{folder}/{name}") : null;

    public static Clip? GetAnimationClip(Animator animator, string name) => animator.ClipOf(name);

    // A desktop has no toasts or notifications; the log shows what was asked for.
    public static void ShowToast(string message) => Log.Info($"showToast: {message}");

    public static void PushNotification(int id) => Log.Info($"pushNotificaiton: {id}");

    public static bool IsAppInstalled(string packageId) => MasterControl.Instance.CheckAppInstallation(packageId);

    public static void RateGame() => OpenStore();

    /// <param name="packageId">Another game's; without one, this game's page opens.</param>
    public static void OpenStore(string? packageId = null) =>
        MasterControl.Instance.OpenURL(Launch.Current.Settings.StoreLinkOf(packageId ?? Launch.Current.Settings.PackageId));

    public static void LikeSocialPage(string pageId) =>
        MasterControl.Instance.OpenURL(Launch.Current.Settings.SocialPage is { } site ? new Uri(site, $"/page/{Uri.EscapeDataString(pageId)}") : null);

    /// <summary>The path of a user's picture, for the caller to put a host in front of.</summary>
    public static string GetFacePictureURL(string userId, int? width = null, int? height = null, string? type = null)
    {
        return $"/{Uri.EscapeDataString(userId)}/picture?g{Field("width", width)}{Field("height", height)}{Field("type", type)}&redirect=false";

        static string Field(string name, object? value) => value is null ? "" : $"&{name}={Uri.EscapeDataString($"{value}")}";
    }

    /// <summary>The listener gets 0 when all is well, 1 for an error and 2 for an empty reply.</summary>
    public static void CheckConnection(Behaviour host, Action<int> listener) =>
        Connectivity.Probe(host, reply => listener(!reply.Succeeded ? 1 : reply.Body is [] ? 2 : 0));

    /// <summary>Calls back only when two tries, two seconds apart, have both failed.</summary>
    public static void CheckDisconnection(Behaviour host, Action disconnected)
    {
        OnFailure(() => host.After(2, () => OnFailure(disconnected)));

        void OnFailure(Action next) => Connectivity.Probe(host, reply => (reply.Succeeded ? null : next)?.Invoke());
    }

    private static string EnteredKey(string scene) => $"numof_enter_scene_{scene}";
}
