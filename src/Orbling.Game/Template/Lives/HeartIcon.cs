namespace Orbling.Game;

/// <summary>The counter of lives, with the time until the next. A click opens the lives popup.</summary>
public sealed class HeartIcon : Button
{
    private readonly Label amountText = Kit.Caption(), timeText = Kit.Caption();
    private readonly Image moreIcon = Kit.Icon("icons/plus", 26), heart = Kit.Icon("icons/health", 54);

    /// <summary>The count last shown, so that a lost life is seen to go.</summary>
    private int shown = -1;

    public HeartIcon() : base(onClick: () => HeartPanel.Instance.SetUp()) =>
        this.Named("Lives").With(Kit.Counter(
            heart.With(amountText.Sized(36, 32).Pin(Anchor.Center), moreIcon.At(Anchor.BottomRight, 8)),
            timeText));

    protected override void OnEnable()
    {
        HeartManager.onUpdateTime += OnUpdateTime;
        OnUpdateTime(HeartManager.Instance.GetTimeLeft());
    }

    protected override void OnDisable() => HeartManager.onUpdateTime -= OnUpdateTime;

    private void OnUpdateTime(TimeSpan span)
    {
        var lives = HeartManager.Instance;
        if (lives.GetHeart() < shown) heart.Swell(1.35f, 0.15f);
        shown = lives.GetHeart();
        amountText.Says(PrefInfo.IsUnlimited() ? "∞" : $"{lives.GetHeart()}");
        moreIcon.IsActive = !lives.IsFull;
        if (lives.IsFull) timeText.Localize("/Lives/Title");
        else timeText.Says($@"{span:mm\:ss}");
    }
}
