/*
 * Announces a gift that the caller has already granted; only the extra share for an ad is granted
 * here. Init shows the amount and either closes by itself after a second or, for a gift that may
 * be doubled, waits for one of two buttons. Both answers end in Finish, which clears the pending
 * gift, shrinks the buttons away and closes a second later.
 */
namespace Orbling.Game;

/// <summary>
/// Shows a calendar gift that has just been granted, written as a gain like every other reward popup's. Some gifts can
/// be had once more for an ad.
/// </summary>
public sealed class PopUpShowGift : Panel<PopUpShowGift>
{
    private const float timeShow = 1, timeShowOnClick = 1, ButtonSeconds = 0.4f;

    private readonly RewardCell cell = new(size: 190);
    private readonly Button btnClaim, btnX2;
    private readonly Widget buttons;
    /// <summary>
    /// The gift whose offer is still open. Null means no offer or one already answered, and the
    /// handlers then return, so a second tap cannot pay or finish twice.
    /// </summary>
    private RewardSolar? unclaimed;
    private int shown;

    public PopUpShowGift()
    {
        btnClaim = Kit.Button(Tone.Green, "/Common/Ok", OnClickClaim).Named("Ok");
        btnX2 = Kit.AdButton(Kit.Caption("/Reward/Double"), OnClickX2).Wide(250).Named("Double");
        buttons = Row(gap: 16, btnClaim, btnX2);
    }

    public void Init(RewardSolar reward, int times)
    {
        (unclaimed, shown) = (reward.isX2 ? reward : null, reward.quantity * times);
        cell.KillTweens();
        cell.Show(reward.AsReward(times));
        // Drops the timed close of a gift shown just before, which would otherwise shut this one
        // early.
        StopRoutines();
        Show();
        buttons.IsActive = reward.isX2;
        if (reward.isX2) buttons.PopUp(ButtonSeconds);
        else AfterReal(timeShow, Close);
    }

    protected override Widget Build() =>
        Kit.Popup(Kit.Title("/Reward/Title"), onClose: null,
            Column(gap: 22,
                Kit.Showcase(Row(gap: 24, Kit.Figure(animation: "win").Sized(170), cell)).Sized(486, 270).With(new Confetti()),
                buttons),
            Tone.Gold);

    private void OnClickClaim()
    {
        if (unclaimed is null) return;
        SoundController.Instance.PlaySoundEffect2(SFX_2.ButtonClick);
        Finish();
    }

    private void OnClickX2()
    {
        if (unclaimed is null) return;
        SoundController.Instance.PlaySoundEffect2(SFX_2.ButtonClick);
        RewardedAd.Watch(OnClaimx2);
    }

    private void OnClaimx2()
    {
        // Tested again because the offer may have been answered while the ad ran.
        if (unclaimed is not { } reward) return;
        // Adds one plain share, whatever was shown. A gift of 50 claimed twice over shows 100, and
        // the count then runs from 100 to 150.
        reward.AsReward().Grant();
        cell.Count(shown, shown + reward.quantity, ButtonSeconds).Unscaled();
        Finish();
    }

    private void Finish()
    {
        unclaimed = null;
        buttons.KillTweens();
        buttons.ScaleTo(0, ButtonSeconds).Eased(Ease.InBack).Unscaled();
        AfterReal(timeShowOnClick, Close);
    }
}
