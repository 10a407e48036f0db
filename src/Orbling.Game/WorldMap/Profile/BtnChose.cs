/*
 * A card that reports its own click and decides nothing about being chosen. Its owner sets
 * beChose, which shows the tick and turns the card gold.
 */
namespace Orbling.Game;

/// <summary>One of the two ways to change country.</summary>
public sealed class BtnChose : Button
{
    private readonly string labelId;
    private readonly Label label = Kit.Body();
    private readonly Image iconTick = Kit.Icon("icons/check", 48).Pin(Anchor.TopRight, -10, 10);

    public BtnChose(Widget picture, string labelId, string contentId, Action<BtnChose> chose) : base(Styles.Card(Tone.Cream))
    {
        (this.labelId, content) = (labelId, contentId);
        Clicked += () => chose(this);
        this.Sized(290, 236).Padded(14, 12, 14, 16).With(Column(gap: 6, Kit.Showcase(picture).Padded(10).Sized(260, 136), label.Sized(260, 64)), iconTick);
    }

    /// <summary>The id of the text that spells out what it does.</summary>
    public string content { get; }

    public bool beChose
    {
        // The tick's visibility is itself the stored state, so there is no second flag to keep in
        // step.
        get => iconTick.IsActive;
        set => (iconTick.IsActive, Style) = (value, Styles.Card(value ? Tone.Gold : Tone.Cream));
    }

    /// <summary>
    /// The short bracket pairs in the translated text become red colour tags, so a translation
    /// marks its emphasis without naming a colour.
    /// </summary>
    protected override void OnEnable() =>
        label.Localize(() => Localization.Text(labelId).Replace("<>", $"<color={Tone.Red.Lip()}>").Replace("</>", "</color>"));
}
