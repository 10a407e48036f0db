namespace Orbling.Game;

/// <summary>Settles consent, and only then starts the ad networks, whatever the answer.</summary>
public sealed class GDPRHandler(IConsentService service) : Singleton<GDPRHandler>
{
    public const string ConsentKey = "IABTCF_AddtlConsent", Refused = "NO";

    /// <summary>A consent string that names any partner at all is longer than three characters.</summary>
    public bool isCMPConsent() => !service.Applies || NativePrefs.GetString(ConsentKey, Refused).Length > 3;

    public void CheckReloadCMP()
    {
        if (!isCMPConsent()) ResetCMP();
    }

    public void ResetCMP()
    {
        service.Reset();
        service.ShowFormIfRequired(error =>
        {
            if (error is null) Log.Info("Consent: No error");
            else Log.Error($"Consent: Error {error}");
            InitLoadAds();
        });
    }

    public void InitLoadAds() => After(0.1f, () =>
    {
        Log.Info($"Consent: CMPConsent: {isCMPConsent()}");
        MediationManager.Instance.Network.Privacy = new AdPrivacy(isCMPConsent());
        MasterControl.Instance.adsController.Init();
    });

    protected override void InitAwake() => Stage.Current.Scenes.Keep(this);

    protected override void Start()
    {
        if (isCMPConsent()) InitLoadAds();
        else ResetCMP();
    }
}
