namespace Orbling.Game;

/// <summary>The first scene: the loading screen, and the services that outlive it.</summary>
public static class LoaderScene
{
    public const int Index = 0;

    public static Node Build() => new Node().With(MasterControl.Exists ? [] : Services()).With(new GameLoader());

    /// <summary>The one place that says which implementation stands behind each outside service.</summary>
    private static Node[] Services()
    {
        var (ads, consent) = (new HouseAds(), new ConsentFormManager());
        return
        [
            new Localization(),
            ads,
            consent,
            new MasterControl(
                new MasterAdsController().With(new MediationManager(ads)),
                new AnalyticsManager(new LocalAnalytics(), new LocalRemoteConfig())),
            new GDPRHandler(consent),
            new SocialManager(new LocalSocial()),
            new ScreenFader(),
        ];
    }
}
