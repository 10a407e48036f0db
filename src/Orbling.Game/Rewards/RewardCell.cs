namespace Orbling.Game;

/// <summary>A reward on a small card: its icon, with the amount across the bottom. It can be given any size.</summary>
public sealed class RewardCell : Box
{
    private readonly Image icon = new();
    private readonly Label amountText;
    private readonly string prefix;

    public TypeGiftDailyReward Kind { get; private set; }

    /// <summary>The amount written on the card now.</summary>
    public int Amount { get; private set; }

    /// <param name="prefix">What stands before the amount.</param>
    public RewardCell(SpinReward? reward = null, float size = 84, Tone tone = Tone.Cream, string prefix = "+")
        : base(Styles.Card(tone))
    {
        this.prefix = prefix;
        amountText = size >= 100 ? Kit.Caption() : Kit.SmallCaption();
        this.Sized(size).Padded(size * 0.14f, size * 0.1f, size * 0.14f, size * 0.24f)
            .With(icon.Fill(), amountText.Sized(size - 6, Math.Max(size * 0.28f, 22)).At(Anchor.Bottom, y: -size * 0.06f));
        if (reward is not null) Show(reward);
    }

    public RewardCell Show(SpinReward reward)
    {
        Kind = reward.rewardType;
        icon.Picture = DataDailyReward.GetSprite(Kind, reward.iconID);
        ShowAmount(reward.amount);
        return this;
    }

    /// <summary>Rolls the amount up, as a doubled claim does.</summary>
    public Tween Count(int from, int to, float seconds) =>
        Tweens.Value(this, from, to, seconds, amount => ShowAmount((int)MathF.Round(amount)));

    private void ShowAmount(int amount) => amountText.Text = prefix + Kind.Quantity(Amount = amount);
}
