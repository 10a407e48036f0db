namespace Orbling.Game;

/// <summary>A big button of the hub's bottom row: grey under a padlock until its feature opens, badged when that has news.</summary>
public sealed class FeatureButton : Button
{
    private readonly Tone tone;
    private readonly Image icon, padlock = Kit.Icon("icons/lock", 40).Pin(Anchor.TopRight, -10, 10);
    private readonly Box noti = Kit.Badge();

    public FeatureButton(string name, Tone tone, Picture picture, string textId, Action onClick, float width = 130)
        : base(Styles.Raised(tone), onClick)
    {
        (this.tone, icon) = (tone, Kit.Icon(picture, 56));
        this.Named(name).Sized(width, 100).Padded(6, 4, 6, 10).With(Column(gap: 0, icon, Kit.SmallCaption(textId).Sized(width - 12, 26)), padlock, noti);
    }

    public required Func<bool> IsUnlocked { get; init; }
    public Func<bool> HasNews { get; init; } = () => false;

    protected override void OnEnable() => Update();

    protected override void Update()
    {
        var isLocked = icon.Greyed = padlock.IsActive = !IsUnlocked();
        this.SetTone(isLocked ? Tone.Grey : tone);
        noti.IsActive = !isLocked && HasNews();
    }
}
