/*
 * Gives shop cards their common frame and their way of taking payment. The constructor lays out
 * picture, name, amount, remark and foot; derived cards then fill quantityTxt and content and put
 * their buttons in the foot with AddButton. Purchases in coins or gems go through TryPay before
 * anything is granted.
 */
namespace Orbling.Game;

/// <summary>The card of anything in the shops: a picture, a name, an amount, a remark, and buttons along the foot.</summary>
public abstract class ShopCard : Box
{
    public const float Narrow = 250, Broad = 380;
    protected const float ButtonHeight = 54;

    private const float Height = 190, Inset = 12, Gap = 8;
    private readonly Flex foot = Row(gap: Gap);

    protected ShopCard(Picture picture, string nameId, float width, Tone tone = Tone.Cream) : base(Styles.Card(tone))
    {
        var pictureWidth = width / 2.7f;
        // The text gets what the picture, both insets and the gap leave over: on a narrow card 250
        // - 24 - 8 - 92.6, or about 125.
        var textWidth = width - 2 * Inset - Gap - pictureWidth;
        this.Sized(width, Height).Padded(Inset, Inset, Inset, Inset + 4).With(Column(gap: Gap,
            Row(gap: Gap,
                Kit.Showcase(new Image(picture)).Padded(10).Sized(pictureWidth, 100),
                Column(gap: 2,
                    Kit.Entry(nameId).Wrapping().Wide(textWidth),
                    quantityTxt.Sized(textWidth, 36),
                    content.Sized(textWidth, 26))),
            foot.FillWidth().High(ButtonHeight)).Fill());
    }

    protected Label quantityTxt { get; } = Kit.Caption().In(Tone.Gold);
    protected Label content { get; } = Kit.Note();

    protected static string YouHave(int count) => $"{Localization.Text("/Shop/YouhaveText")} {count}";

    /// <summary>Takes a price from the wallet, or says what is lacking.</summary>
    protected static bool TryPay(int cost, bool inGems)
    {
        // A balance equal to the price is enough. When it falls short, the wallet is left
        // untouched.
        if ((inGems ? PrefInfo.GetGem() : PrefInfo.GetCoin()) < cost)
        {
            MessagePanel.Instance.SetUp(Localization.Text(inGems ? "/Shop/NotEnoughGem" : "/Shop/NotEnoughCoin"));
            return false;
        }

        if (inGems) CoinManager.Instance.AddGem(-cost);
        else CoinManager.Instance.AddCoin(-cost);
        SoundController.Instance.PlaySoundEffect2(SFX_2.ShopBuy);
        return true;
    }

    /// <summary>
    /// Buttons start at zero width and grow, so they fill the foot however many there are.
    /// </summary>
    protected Button AddButton(Button button) => foot.Add(button.Sized(0, ButtonHeight).Grow().Padded(8, 4, 8, 10));
}
