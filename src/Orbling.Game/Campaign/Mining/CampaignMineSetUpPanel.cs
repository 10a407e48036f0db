namespace Orbling.Game;

/// <summary>Chooses the pickaxe, the shift and the boosts of a job, and shows what they would bring.</summary>
public sealed class CampaignMineSetUpPanel : MiningPopup<CampaignMineSetUpPanel>
{
    private readonly LandScene scene = new();
    private readonly MiningRates rates = new(namesDrops: true);
    private readonly Label timeText = Kit.Heading();
    private readonly CampHolderItem pickaxes, shifts, boosts;
    private CampaignLand land = null!;

    public CampaignMineSetUpPanel()
    {
        pickaxes = new CampHolderItem(MinningItemType.PickAxe, SetTextStats);
        shifts = new CampHolderItem(MinningItemType.Time, SetTextStats);
        boosts = new CampHolderItem(MinningItemType.Boooster, SetTextStats);
    }

    private CampHolderItem[] holders => [pickaxes, shifts, boosts];
    private MinningItemUI GoldBoost => boosts.items[0];
    private MinningItemUI ElixirBoost => boosts.items[1];
    private MinningItemUI DropBoost => boosts.items[2];

    /// <summary>A pickaxe speeds the work up by as much as it shortens it, so the haul stays the same.</summary>
    private MinningWork Draft => new(
        speed: (float)(1 / (1 - pickaxes.Value)), x2Gold: GoldBoost.IsSelected, x2Elixir: ElixirBoost.IsSelected, x2DropRate: DropBoost.IsSelected);

    private TimeSpan Length => TimeSpan.FromMinutes(Math.Round(60 * shifts.Value * (1 - pickaxes.Value)));

    public void SetUp(CampaignLand free)
    {
        land = free;
        Title.Localize(land.NameId);
        scene.Show(land);
        scene.ShowMiner("idle");
        foreach (var holder in holders) holder.SetUp();
        GoldBoost.IsActive = land.Yields.Any(yield => yield.item == TypeGiftDailyReward.Gold);
        ElixirBoost.IsActive = land.Yields.Any(yield => yield.item == TypeGiftDailyReward.Elixir);
        DropBoost.IsActive = land.hasSpecialItem;
        SetTextStats();
        Show();
    }

    protected override Widget Build() => Frame(
        Row(gap: 24,
            Column(gap: 18,
                scene.With(rates.At(Anchor.Top, y: 10)),
                Kit.Well(Row(gap: 8, Kit.Icon("icons/clock", 42), timeText.Sized(236, 44))).High(68),
                Kit.Button(Tone.Gold, "army/pickaxe", Kit.Title("/Camp/Start"), OnClickStart).Named("Start").Sized(280, 82).With(Motion.Pulse(0.1f, 0.8f))),
            Column(gap: 8, holders)));

    private void SetTextStats()
    {
        rates.Show(land, Draft);
        timeText.Localize("/Camp/Duration", (int)Length.TotalHours, Length.Minutes);
    }

    private void OnClickStart()
    {
        if (land.IsMinning) return;
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonConfirm, 0.5f);
        Close();

        // A new job is saved at once, and the tools that it took should be in that save.
        foreach (var holder in holders) holder.ReduceAll();
        land.SetMinning(Draft.StartedNow(Length));
    }
}
