namespace Orbling.Game;

/// <summary>Shows the lives, and offers a missing one for an ad.</summary>
public sealed class HeartPanel : Panel<HeartPanel>
{
    private const string OutOfHeartSFX = "puzzles/no-lives";
    private const float CloseSeconds = 0.5f;

    private readonly Image[] hearts = [.. Enumerable.Range(0, HeartManager.MAX_HEART).Select(_ => Kit.Icon("icons/health", 80))];
    private readonly Widget fullObj = Kit.Body("/Lives/Full").Sized(480, 80), unlimitedObj = Kit.Body("/Lives/Unlimited").Sized(480, 80);
    private readonly Widget normalObj;

    /// <summary>
    /// Where a lost level goes once the popup has closed: on with a life, or away without one. A life that the clock brings
    /// closes nothing, so that a timed level never starts again with nobody there.
    /// </summary>
    private (Action OnLife, Action OnNone)? waiting;

    public HeartPanel() => normalObj = Column(gap: 14,
        Kit.Entry("/Lives/Next").Sized(480, 30),
        PuzzleKit.Countdown(() => $@"{HeartManager.Instance.GetTimeLeft():mm\:ss}"),
        Kit.AdButton(Kit.Caption("/Lives/OneMore"), GetHeart).Wide(400).Named("GetHeart"));

    /// <summary>
    /// Whether a level may be started. Without a life it may not, and the popup says why; given what follows, it waits to
    /// close until the player has a life or gives up. The tester's build plays without lives, as its level buttons do.
    /// </summary>
    public bool Admits(Action? onLife = null, Action? onNone = null)
    {
        if (HeartManager.Instance.GetHeart() > 0 || Launch.Current.BuildMode == AdsState.UnlockAll) return true;
        waiting = onLife is null ? null : (onLife, onNone ?? (() => { }));
        SetUp();
        return false;
    }

    public void SetUp()
    {
        if (HeartManager.Instance.IsFull) SFX.popUpOpen.Play();
        else SoundManager.Instance.PlaySFX(AudioClip.Load(OutOfHeartSFX));
        Show();
    }

    public override void Deactive()
    {
        base.Deactive();
        GameController.Instance.canTap = true;
        if (waiting is not var (onLife, onNone)) return;
        waiting = null;
        (HeartManager.Instance.GetHeart() > 0 ? onLife : onNone)();
    }

    protected override Widget Build() =>
        Kit.Popup(Kit.Title("/Lives/Title"), onClose: Close,
            Column(gap: 18,
                Kit.Showcase(Column(gap: 8, Kit.Figure(animation: "idle2"), Row(gap: 6, hearts))).Sized(480, 300),
                normalObj,
                fullObj,
                unlimitedObj),
            Tone.Red);

    protected override void OnEnable()
    {
        GameController.Instance.canTap = false;
        HeartManager.onUpdate += OnUpdate;
        OnUpdate(HeartManager.Instance.GetHeart());
    }

    protected override void OnDisable() => HeartManager.onUpdate -= OnUpdate;

    private void OnUpdate(int current)
    {
        unlimitedObj.IsActive = PrefInfo.IsUnlimited();
        fullObj.IsActive = HeartManager.Instance.IsFull && !unlimitedObj.IsActive;
        normalObj.IsActive = !HeartManager.Instance.IsFull;
        foreach (var (index, heart) in hearts.Index()) heart.Greyed = index >= current;
    }

    private void GetHeart() => MasterControl.Instance.ShowRewardedAd(earned =>
    {
        if (!earned) return;
        HeartManager.Instance.AddHeart(1);
        AfterReal(CloseSeconds, Close);
    });
}
