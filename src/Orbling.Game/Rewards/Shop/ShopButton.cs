/*
 * Shows one store item and handles its unlocking, by coins or by a number of watched ads; a
 * consumable can be neither worn nor unlocked here. The button does not mark itself as selected.
 * It passes itself to the select callback, and the owner answers by calling SetSelected, which
 * also redraws price, tick and colours. A new button has no price text until that first call.
 */
namespace Orbling.Game;

/// <summary>One item of the store. A tap tries an outfit on; the button under it unlocks it.</summary>
public sealed class ShopButton : Button
{
    private const float Inner = 168, ButtonHeight = 48;

    private readonly int type;
    private readonly Action<ShopButton> select;
    private readonly Image iconImg, priceIcon = Kit.Icon(null, 30), owned = Kit.Icon("icons/check", ButtonHeight);
    private readonly Label priceText = Kit.Caption();
    private readonly Button buy;

    public ShopButton(int type, Item item, Action<ShopButton> select)
    {
        (this.type, this.item, this.select) = (type, item, select);
        iconImg = new Image(item.icon).Sized(110, 84);
        buy = item.isConsume
            ? OfferParts.Unavailable()
            : Kit.Button(item.isAds ? Tone.Gold : Tone.Green, Row(gap: 6, priceIcon, priceText), OnClickBuyBtn)
                .Named($"Buy{item.name}");
        var nameText = item.isConsume ? Kit.Entry().Says($"{item.price}<sprite=icons/coin>") : Kit.Entry($"/Store/{item.name}");
        Clicked += OnSelected;
        this.Padded(12, 10, 12, 14).With(Column(gap: 4, nameText.Sized(Inner, 26), iconImg, buy.Sized(Inner, ButtonHeight), owned));
    }

    public Item item { get; }

    private bool isUnlocked => !item.isConsume && PrefInfo.IsUnlocked(item.id, type);
    private string AdsKey => $"SkinAds{item.id}";

    public void SetSelected(bool selected)
    {
        // Selection outranks ownership, so an unlocked outfit that is being tried on is gold, not
        // blue.
        Style = Styles.Card(selected ? Tone.Gold : isUnlocked ? Tone.Blue : Tone.Cream);
        (owned.IsActive, buy.IsActive) = (isUnlocked, !isUnlocked);
        // Consumables never count as unlocked, so they are left out here or they would stay grey.
        iconImg.Greyed = !isUnlocked && !item.isConsume;
        priceIcon.Picture = item.isAds ? "icons/ad" : "icons/coin";
        priceText.Text = item.isAds ? $"{Prefs.GetInt(AdsKey)}/{item.totalAds}" : $"{item.price}";
    }

    // The puzzle game's player has a switch of its own, which the settings do not reach.
    private static void PlayClick()
    {
        if (SoundController.Instance.IsEnable) SoundManager.Instance.PlaySFX(SFX.clickSFX);
    }

    private void OnSelected()
    {
        PlayClick();
        if (!item.isConsume) select(this);
    }

    private void OnClickBuyBtn()
    {
        PlayClick();
        // Stops an item that is already owned from being paid for twice.
        if (isUnlocked) return;
        // No event name is passed, so these ads are not logged by RewardedAd. In the coin branch,
        // too small a balance changes nothing.
        if (item.isAds) RewardedAd.Watch(OnRewardSkinAds);
        else if (PrefInfo.GetCoin() >= item.price)
        {
            CoinManager.Instance.AddCoin(-item.price);
            Unlock();
        }
    }

    private void OnRewardSkinAds()
    {
        // Until enough ads are counted, select is called just to redraw the progress, for example
        // from 1/3 to 2/3.
        if (Prefs.Increase(AdsKey) >= item.totalAds) Unlock();
        else select(this);
    }

    private void Unlock()
    {
        // Saved before select, because the redraw reads the unlocked state back from PrefInfo.
        PrefInfo.SetUnlocked(item.id, 1, type);
        iconImg.PopUp();
        select(this);
    }
}
