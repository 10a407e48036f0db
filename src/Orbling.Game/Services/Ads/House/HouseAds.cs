namespace Orbling.Game;

/// <summary>The game's own ad network: playing tips on cards. It always has one ready, unless one is on the screen.</summary>
public sealed class HouseAds : Singleton<HouseAds>, IAdNetwork
{
    private const float Latency = 0.05f;

    private readonly TipStrip banner = new TipStrip().Hidden();
    private int nextTip;

    public HouseAds() => Add(banner);

    public event Action<AdFormat, AdSignal>? Signalled;
    public event Action<NativeAd>? NativeLoaded;
    public event Action<AdImpression>? Paid;

    public AdPrivacy Privacy { get; set; }

    /// <summary>The full-screen card, while one is up.</summary>
    public TipCard? Card { get; private set; }

    public void Initialise(Action ready) => Later(ready);

    public void Load(AdFormat format) => Later(() =>
    {
        if (format == AdFormat.Native) NativeLoaded?.Invoke(NextTip().AsNativeAd());
        else Signalled?.Invoke(format, AdSignal.Loaded);
    });

    public bool IsReady(AdFormat format) => Card is null;

    public void Show(AdFormat format)
    {
        if (format == AdFormat.Banner)
        {
            if (!banner.IsActive) Later(() => Open(format));
            banner.IsActive = true;
        }
        else if (IsReady(format))
        {
            Card = Add(new TipCard(NextTip(), isRewarded: format == AdFormat.Rewarded, earned => Close(format, earned)));
            Later(() => Open(format));
        }
        else
        {
            Later(() => Signalled?.Invoke(format, AdSignal.ShowFailed));
        }
    }

    public void HideBanner() => banner.IsActive = false;

    /// <summary>The tip strip is along the top of the window.</summary>
    public bool ShowsBanner => banner.IsActive;

    protected override void InitAwake()
    {
        Stage.Current.Scenes.Keep(this);
        nextTip = Rng.Cosmetic.Next(Tip.All.Count);
    }

    private Tip NextTip() => Tip.All[nextTip++ % Tip.All.Count];

    private void Open(AdFormat format)
    {
        Signalled?.Invoke(format, AdSignal.Opened);
        Paid?.Invoke(new AdImpression(format, "house", "tips", Revenue: 0));
    }

    // The reward comes with the closing, so that the player sees it arrive and the game does not resume behind the card.
    private void Close(AdFormat format, bool earned) => Later(() =>
    {
        Card?.Destroy();
        Card = null;
        if (earned) Signalled?.Invoke(format, AdSignal.Rewarded);
        Signalled?.Invoke(format, AdSignal.Closed);
    });

    private void Later(Action report) => AfterReal(Latency, report);
}
