/*
 * Shows one tool with its stock or price, and turns a click into a pick, an ad or a purchase.
 * Stock is kept by CampaignManager, while the selection lives only here. The button doesn't select
 * itself: it reports to onPick, and the holder decides which tools of its kind end up selected.
 */
namespace Orbling.Game;

/// <summary>A tool to choose for a job. One that is not free is bought or won into stock first, and used up only when a job starts.</summary>
internal sealed class MinningItemUI : Button
{
    private readonly MinningItemType type;
    private readonly int id;
    private readonly Action<MinningItemUI> onPick;
    private readonly Image tick = Kit.Icon("icons/check", 40), priceTag = Kit.Icon(null, 26);
    private readonly Label priceText = Kit.SmallCaption();

    /// <param name="onPick">The player has the tool and wants it selected, or, if it is, deselected.</param>
    public MinningItemUI(MinningItemType type, int id, Action<MinningItemUI> onPick)
    {
        (this.type, this.id, this.onPick) = (type, id, onPick);
        Clicked += OnClick;
        // Tool and Caption read type and id, so those have to be assigned before this.
        this.Named($"{type}{id}").Sized(156, 146).Padded(6, 6, 6, 10).With(
            Column(gap: 1,
                Kit.Icon(Tool.art, 66),
                Caption().Sized(142, 26),
                Kit.Pill(Row(gap: 4, priceTag, priceText)).Sized(120, 32).Padded(8, 2)),
            tick.Pin(Anchor.TopRight, -14, 14),
            Tool.hasTag ? SaleTag().Pin(Anchor.TopLeft, 26, 12) : null);
    }

    public MiningTool Tool => MiningRules.Table.tools[type][id];

    public bool IsSelected
    {
        // The tick's visibility is the selection itself, so hiding it for any other reason would
        // deselect the tool.
        get => tick.IsActive;
        set => (tick.IsActive, Style) = (value, Styles.Card(value ? Tone.Gold : Tone.Cream));
    }

    private int StoreAmount
    {
        get => CampaignManager.GetItemAmount(type, id);
        set => CampaignManager.SetItemAmount(type, id, value);
    }

    public void SetUp()
    {
        priceTag.IsActive = !Tool.isFree && StoreAmount <= 0;
        priceTag.Picture = Tool.isAds ? "icons/ad" : "icons/gem";
        // Stock goes before price: two in stock read "x2", none at a price of 30 reads "30", and a
        // tool without a gem price reads as free.
        if (StoreAmount > 0) priceText.Says($"x{StoreAmount}");
        else if (Tool.gemPrice > 0) priceText.Says($"{Tool.gemPrice}");
        else priceText.Localize("/Camp/Free");
    }

    /// <summary>
    /// Leaves the selection as it is, because the setup panel still reads it for the job's draft
    /// after this call.
    /// </summary>
    public void ReduceAmount()
    {
        if (IsSelected && !Tool.isFree) StoreAmount--;
    }

    private static Box SaleTag() => Kit.Card(Tone.Red, Kit.SmallCaption("/Camp/Sale")).Padded(10, 3, 10, 7).AtMost(100).Turned(14);

    /// <summary>
    /// A pickaxe's value is a fraction of time saved, so 0.25 reads as 25; a shift's value is in
    /// hours.
    /// </summary>
    private Label Caption() => type switch
    {
        MinningItemType.PickAxe => Kit.Entry().Localize(Tool.value > 0 ? "/Camp/TimeSaved" : "/Camp/PlainPick", $"{Tool.value * 100:0}"),
        MinningItemType.Time => Kit.Entry().Localize("/Camp/Hours", Tool.value),
        _ => Kit.Entry($"/Camp/Boost{id}"),
    };

    private void OnClick()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        // A selected tool passes first, so that it can be deselected without paying.
        if (IsSelected || Tool.isFree || StoreAmount > 0) onPick(this);
        else if (Tool.isAds) RewardedAd.Watch(OnAddItem, Tool.adTracking);
        else if (Gems.TryPay(Tool.gemPrice)) OnAddItem();
    }

    private void OnAddItem()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ShopBuy);
        StoreAmount++;
        SetUp();
        // Picking a selected tool would deselect it, so a tool just gained is picked only if it
        // isn't selected yet.
        if (!IsSelected) onPick(this);
    }
}
