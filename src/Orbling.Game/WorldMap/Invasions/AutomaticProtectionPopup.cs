/*
 * Shows a popup whose one action plays a reward ad and, once that pays out, raises the territory
 * shield. Setup prepares the caption and the button before showing the panel; the reward callback
 * then flashes the dome and closes the panel after the same two seconds.
 */
namespace Orbling.Game;

/// <summary>Offers a shield against invasions for an ad.</summary>
public sealed class AutomaticProtectionPopup : Panel<AutomaticProtectionPopup>
{
    private const float ShowOffSeconds = 2;

    private readonly Label title = Kit.Caption();
    private readonly ShieldDome shieldActive = new();
    private readonly Button rewardBtn;

    public AutomaticProtectionPopup() => rewardBtn = Kit.AdButton(title, OnReward).Named("Protect").Wide(340);

    public void Setup()
    {
        title.Text = TerritoryShield.Describe("/AutomaticProtection/Btn1", "2");
        // The button outlives each showing, and the last reward left it disabled.
        rewardBtn.Interactable = true;
        Show();
    }

    protected override Widget Build() =>
        Kit.Popup(Kit.Title("/AutomaticProtection/Title"), onClose: Close,
            Column(gap: 18,
                Kit.Showcase(Stack(Kit.Figure("bases/tower", "idle1").Fill(), Kit.Icon("icons/shield", 96).At(Anchor.BottomRight), shieldActive)).Sized(440, 270),
                Kit.Body("/AutomaticProtection/Text").Sized(440, 70),
                rewardBtn));

    private void OnReward() => GameManager.Instance.ShowRewardAds(() =>
    {
        TerritoryShield.Raise();
        // The popup stays up while the dome flashes, so this stops a second ad from being started
        // in that time.
        rewardBtn.Interactable = false;
        shieldActive.Flash(ShowOffSeconds);
        After(ShowOffSeconds, Close);
    });
}
