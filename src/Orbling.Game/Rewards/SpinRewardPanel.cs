/*
 * Pays out a list of rewards, then reveals them cell by cell. SetUp grants, lays out the cells and
 * starts ShowItems, which ends in one of three ways: the offer to double, the offer to spin again,
 * or closing by itself. The button handlers do nothing unless canClick is set, which holds from
 * the end of the reveal until the popup closes or a doubling is paid. The lists rewards and items
 * match index by index, and doubling relies on that.
 */
namespace Orbling.Game;

/// <summary>The popup for any reward. It grants everything as it opens, so closing it early loses nothing.</summary>
public sealed class SpinRewardPanel : Panel<SpinRewardPanel>
{
    private const int MostInOneRow = 5;
    private const float RevealSeconds = 0.35f, LingerSeconds = 1.25f, CountSeconds = 0.5f, CellSize = 132, LoneCellScale = 1.5f;

    private readonly List<RewardCell> items = [];
    private readonly GridBox group = Grid(columns: 1, gap: 16);
    private readonly Image spinTicket = Kit.Icon(null, 40);
    private readonly Label spinText = Kit.Caption();
    private readonly FigureView cheer = Kit.Figure(animation: "win");
    private readonly Button btnOk, btnSpin, btnX2;
    private readonly Flex buttons;
    private IReadOnlyList<SpinReward> rewards = [];
    private bool canClick, isFromSpin, hasX2;
    private TicketType type;
    private int time;

    public SpinRewardPanel()
    {
        btnOk = Kit.Button(Tone.Green, "/Common/Ok", OnClickClose).Named("Ok");
        btnX2 = Kit.AdButton(Kit.Caption("/Reward/Double"), OnClickX2).Wide(260).Named("Double");
        btnSpin = Kit.Button(Tone.Gold, Row(gap: 8, Kit.Caption("/Reward/SpinAgain"), spinTicket, spinText), OnClickSpinMore)
            .Wide(320).Named("SpinAgain");
        buttons = Row(gap: 16, btnOk, btnX2, btnSpin);
    }

    /// <summary>Logged after a doubled claim. Set it right after opening the popup.</summary>
    public string x2TrackingEvent { get; set; } = "";

    /// <param name="isFromSpin">Ends with an offer to repeat the spin: the same wheel, as many times.</param>
    /// <param name="hasX2">Ends with an offer to get everything once more for an ad.</param>
    public void SetUp(
        IReadOnlyList<SpinReward> rewards, bool isFromSpin = false, TicketType type = TicketType.Normal, int time = 1,
        bool hasX2 = false)
    {
        (this.rewards, this.type, this.time, this.hasX2) = (rewards, type, time, hasX2);
        // While the tutorial's hand is live on the wheel, the offer to repeat is dropped; without
        // a doubling offer the popup then closes by itself.
        this.isFromSpin = isFromSpin && !NewSpinPanel.Instance.tutHand.IsLive;
        (x2TrackingEvent, canClick) = ("", false);
        foreach (var reward in rewards) reward.Grant();

        LayOutCells();
        btnOk.IsActive = btnSpin.IsActive = btnX2.IsActive = false;
        buttons.IsActive = hasX2 || this.isFromSpin;
        // SetUp may be called while an earlier reveal is still running. Left alone, that routine
        // would go on to end the new popup with its own Close or offer.
        StopRoutines();
        Show();
        Run(ShowItems());
    }

    public void SetUp(IEnumerable<CurrencyPack> rewards) => SetUp([.. rewards.Select(pack => pack.AsReward())]);

    /// <summary>
    /// Clicks are shut off first, and the reveal is stopped with the popup, so it cannot pop up
    /// cells or call Close again later.
    /// </summary>
    public override void Close()
    {
        canClick = false;
        StopRoutines();
        base.Close();
    }

    protected override Widget Build() =>
        Kit.Popup(Kit.Title("/Reward/Title"), onClose: null,
            Column(gap: 22,
                Kit.Showcase(Row(gap: 24, cheer.Sized(170), Stack(Space(290), group))).Padded(28, 16).FillWidth()
                    .With(new Confetti()),
                buttons.Sized(556, 68)),
            Tone.Gold);

    private void LayOutCells()
    {
        group.DestroyChildren();
        items.Clear();
        // A lone reward gets a cell of 132 * 1.5 = 198. Cells start at scale 0 and stay unseen
        // until ShowItems pops them up.
        var size = rewards.Count == 1 ? CellSize * LoneCellScale : CellSize;
        items.AddRange(rewards.Select(reward => group.Add(new RewardCell(reward, size).Scaled(0))));
        // Up to five rewards share one row; more are split over two, the first taking the odd one:
        // 7 rewards give (7 + 1) / 2 = 4 columns, so rows of 4 and 3. The outer maximum keeps one
        // column for an empty list.
        group.Columns = Math.Max(rewards.Count <= MostInOneRow ? rewards.Count : (rewards.Count + 1) / 2, 1);
    }

    private IEnumerable<Wait> ShowItems()
    {
        foreach (var cell in items)
        {
            cell.PopUp();
            SoundController.Instance.PlaySoundEffect2(SFX_2.Reward);
            yield return Wait.RealSeconds(RevealSeconds);
        }

        // Three rewards take 3 * 0.35 = 1.05 seconds to get here, and until then no button handler
        // acts.
        canClick = true;
        if (hasX2)
        {
            btnOk.IsActive = btnX2.IsActive = true;
            yield break;
        }

        // Without a doubling offer, a press anywhere or 1.25 seconds moves the popup on.
        var until = Time.RealNow + LingerSeconds;
        yield return Wait.Until(() => Time.RealNow >= until || Input.WasPressed);
        if (isFromSpin) OfferAnotherSpin();
        else Close();
    }

    private void OfferAnotherSpin()
    {
        spinTicket.Picture = type.Icon();
        // Reads as tickets held against spins asked for, such as "4/10". The button to spin again
        // appears only if the wheel says that the price can be paid, while Ok is there either way.
        spinText.Text = $"{SpinController.Instance.GetTicket(type)}/{time}";
        (btnOk.IsActive, btnSpin.IsActive) = (true, NewSpinPanel.Instance.CanPay(time));
    }

    private void OnClickClose()
    {
        if (!canClick) return;
        SoundController.Instance.PlaySoundEffect2(SFX_2.ButtonClick);
        Close();
    }

    private void OnClickSpinMore()
    {
        if (!canClick) return;
        // The popup closes before the wheel is asked to spin, so it is out of the way when the
        // next prize needs it.
        Close();
        NewSpinPanel.Instance.OnClickSpinMore(time);
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonConfirm);
    }

    private void OnClickX2()
    {
        if (!canClick) return;
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonConfirm);
        // The event's name is read only at the click. SetUp empties it, so a name set before SetUp
        // would be lost.
        RewardedAd.Watch(ReciveX2, x2TrackingEvent);
    }

    /// <summary>
    /// SetUp has already granted everything once, so one more grant makes the double, and each cell
    /// counts up to match: 250 runs to 500 in half a second. Clicks are shut off first; the sound
    /// comes as the count ends, and the popup closes half a second after that.
    /// </summary>
    private void ReciveX2()
    {
        canClick = btnOk.IsActive = btnX2.IsActive = false;
        foreach (var (reward, cell) in rewards.Zip(items))
        {
            reward.Grant();
            cell.Count(reward.amount, reward.amount * 2, CountSeconds).Unscaled();
        }

        AfterReal(CountSeconds, () => SoundController.Instance.PlaySoundEffect2(SFX_2.Reward));
        AfterReal(CountSeconds * 2, Close);
    }
}
