/*
 * Initialises the social service on start, then sends invitations and links through it. A request
 * made while logged out only opens the login; nothing is remembered to resume afterwards. Results
 * go to the log.
 */
namespace Orbling.Game;

/// <summary>Starts the social service. Inviting and sharing need a login first, and have to be asked for again after it.</summary>
public sealed class SocialManager(ISocialService service) : Singleton<SocialManager>
{
    private const string Title = "Valdrin";

    /// <summary>
    /// A caller's callback replaces ReportLogin, so a cancelled login is then not logged here.
    /// </summary>
    public void Login(Action? done = null) => service.Login(["public_profile", "email"], done ?? ReportLogin);

    public void SendGameRequest()
    {
        if (service.IsLoggedIn) service.SendRequest("This game is real!!", Title, error => Report("request", error));
        else Login();
    }

    public void ShareLink()
    {
        // The leading slash resolves from the site's root, dropping any path in the page's
        // address.
        var link = Launch.Current.Settings.SocialPage is { } page ? new Uri(page, "/ValdrinLink") : null;
        if (service.IsLoggedIn) service.Share(link, Title, $"OMG This game is real now! Download now: {link}", error => Report("ShareLink", error));
        else Login();
    }

    protected override void InitAwake() => Stage.Current.Scenes.Keep(this);

    protected override void Start() => service.Initialise(service.ActivateApp);

    private static void Report(string what, string? error) => Log.Info(error is null ? $"{what} success!" : $"{what} Error: {error}");

    private void ReportLogin()
    {
        if (!service.IsLoggedIn) Log.Info("User cancelled login");
    }
}
