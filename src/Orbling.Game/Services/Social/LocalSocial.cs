namespace Orbling.Game;

/// <summary>A social network. Each result is what went wrong, or null.</summary>
public interface ISocialService
{
    bool IsLoggedIn { get; }

    void Initialise(Action ready);

    void ActivateApp();

    void Login(string[] permissions, Action done);

    void SendRequest(string message, string title, Action<string?> done);

    void Share(Uri? link, string title, string description, Action<string?> done);
}

/// <summary>Leaves everything social to the player's browser, on the page that the settings name.</summary>
public sealed class LocalSocial : ISocialService
{
    public bool IsLoggedIn { get; private set; }

    private static Uri? Page => Launch.Current.Settings.SocialPage;

    public void Initialise(Action ready) => ready();

    public void ActivateApp() => Log.Info("Social: the game was activated");

    public void Login(string[] permissions, Action done)
    {
        IsLoggedIn = Page is not null;
        done();
    }

    public void SendRequest(string message, string title, Action<string?> done) => done(Open(Page));

    public void Share(Uri? link, string title, string description, Action<string?> done) => done(Open(link));

    private static string? Open(Uri? link) => link is not null && Platform.Current.Device.OpenLink(link) ? null : "the page could not be opened";
}
