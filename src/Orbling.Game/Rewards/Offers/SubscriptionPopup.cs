/*
 * Presents the VIP benefits in a popup with an animated figure, five lines of text and links to
 * the policy and terms. Build places the figure and labels once as fields; each Setup then fills
 * the labels, shows the panel and starts the sounds, the animation and the delayed cross. The
 * purchase spot holds only a disabled button.
 */
namespace Orbling.Game;

/// <summary>Lists what the VIP club brings.</summary>
public sealed class SubscriptionPopup : Panel<SubscriptionPopup>
{
    private readonly FigureView graphics = Kit.Figure("rewards/vip", "vip1_idle");
    private readonly Label des1 = Line(), des2 = Line(), des3 = Line(), des4 = Line(), des5 = Line();

    public void Setup()
    {
        // Over the upgrade or game screen the call does nothing, so no showing is logged either.
        if (UpgradeUI.Instance.IsOpen || GameUI.Instance.IsOpen) return;
        SetText();
        Show();
        AnalyticsManager.Instance.LogEvent("Popup_VIP_show");
        SoundController.Instance.PlaySoundEffect(SFX_2.VIPOn);
        SoundController.Instance.PlaySoundEffect2(SFX_2.OpenPopup);
        graphics.PlayOnce("vip1_appear", then: "vip1_idle");
        // Looks up the window made in Build, hides its cross and fades it in over 0.25 seconds
        // after a wait of 1.5.
        this.DelayCloseButton(0.25f);
    }

    public override void Close()
    {
        base.Close();
        SoundController.Instance.PlaySoundEffect2(SFX_2.ClosePopUp);
    }

    protected override Widget Build() =>
        Kit.Popup(Kit.Title("/Subscription/Title"), onClose: Close,
            Column(gap: 16,
                Row(gap: 24,
                    Kit.Showcase(graphics).Sized(320, 372),
                    Column(gap: 8,
                        Benefit("rewards/coin-bag", des1),
                        Benefit("icons/upgrade", des2),
                        Benefit("icons/tornado", des3),
                        Benefit("icons/crown", des4),
                        Benefit("icons/speed", des5))),
                Row(gap: 12,
                    Link("/Subscription/Policy", OpenPolicy).Named("Policy"),
                    Link("/Subscription/Terms", OpenTerm).Named("Terms"),
                    Spacer(),
                    OfferParts.Unavailable()).FillWidth()),
            Tone.Violet);

    private static Label Line() => Kit.Entry().Wrapping().Flush().Sized(400, 56);

    private static Box Benefit(string icon, Label text) => Kit.Well(Row(gap: 14, Kit.Icon(icon, 52), text));

    private static Button Link(string textId, Action open) => Kit.Button(Tone.Blue, Kit.SmallCaption(textId), open).Sized(190, 52);

    private static void OpenPolicy() => MasterControl.Instance.OpenURL(Launch.Current.Settings.PrivacyPolicy);

    private static void OpenTerm() => MasterControl.Instance.OpenURL(Launch.Current.Settings.TermsOfUse);

    private static string Red(string text) => $"<color={Tone.Red.Face()}>{text}</color>";

    /// <summary>
    /// Colours each part in turn wherever it occurs in the translated text; a part that is absent
    /// changes nothing. Later parts also search the tags already added, so no part may occur inside
    /// an earlier one or its tag.
    /// </summary>
    private static string Stress(string textId, params string[] parts) =>
        parts.Aggregate(Localization.Text(textId), (text, part) => text.Replace(part, Red(part)));

    /// <summary>
    /// The numbers in the text keys do not follow the rows: the first row, beside the coin bag,
    /// shows Des2.
    /// </summary>
    private void SetText()
    {
        des1.Localize(() => Stress("/Subscription/Des2", "+30000", "10000"));
        des2.Localize(() => Stress("/Subscription/Des1", "-10%"));
        des3.Localize(() => Stress("/Subscription/Des3", "3"));
        des4.Localize(() => $"{Localization.Text("/Subcription/Des6")} {Red(Localization.Text("/Subcription/Des7"))}");
        // Replace is case-sensitive, so both spellings are listed.
        des5.Localize(() => Stress("/Subsctiption/Des5", "x4", "X4"));
    }
}
