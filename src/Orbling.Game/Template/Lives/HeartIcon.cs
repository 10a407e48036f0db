namespace Orbling.Game;

/// <summary>The counter of lives, with the time until the next. A click opens the lives popup.</summary>
public sealed class HeartIcon : Button
{
    private readonly Label amountText = Kit.Caption(), timeText = Kit.Caption();
    private readonly Image moreIcon = Kit.Icon("icons/plus", 26);

    public HeartIcon() : base(onClick: () => HeartPanel.Instance.SetUp()) =>
        this.Named("Lives").With(Kit.Counter(
            Kit.Icon("icons/health", 54).With(amountText.Sized(36, 32).Pin(Anchor.Center), moreIcon.At(Anchor.BottomRight, 8)),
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
        amountText.Says(PrefInfo.IsUnlimited() ? "∞" : $"{lives.GetHeart()}");
        moreIcon.IsActive = !lives.IsFull;
        if (lives.IsFull) timeText.Localize("/Lives/Title");
        else timeText.Says($@"{span:mm\:ss}");
    }
}
