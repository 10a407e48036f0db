namespace Orbling.Game;

/// <summary>A node's bubble: its bonus, and the button that buys it. It hangs below the nodes of the upper rows.</summary>
internal sealed class ToolTipHandler : Box
{
    private const int LastUpperRow = 2;

    private readonly SkillNode node;
    private readonly Label description = Kit.Body(), btnText = Kit.Caption();
    private readonly Widget requireZone;

    public ToolTipHandler(SkillNode node, Action onUpgrade) : base(Styles.Bubble)
    {
        var hangsBelow = node.Cell.rowPos <= LastUpperRow;
        var (side, tip) = hangsBelow ? (Anchor.Bottom, Anchor.Top) : (Anchor.Top, Anchor.Bottom);
        var away = hangsBelow ? 1 : -1;
        (this.node, Pivot, Order) = (node, tip, 1);
        requireZone = Row(gap: 4,
            Kit.Icon(node.Skill.upgradeCurrencyId == CurrencyIngame.Gold ? "icons/coin" : "icons/elixir", 34),
            Kit.Caption().Says($"{node.Skill.upgradeCost}"));
        upgradeBtn = Kit.Button(Tone.Green, Row(gap: 10, btnText, requireZone), onUpgrade).Named("BuySkill").Sized(290, 62);
        upgradeBtn.GreysWhenDisabled = false;
        this.Blocking().Padded(16, 12, 16, 16).Beside(side, y: away * 28).With(
            Column(gap: 6, description.Sized(290, 58), upgradeBtn),
            new Image("kit/bubble-tail").Pin(tip, y: -away * 7).Turned(-away * 90));
    }

    public Button upgradeBtn { get; }

    /// <summary>What a skill of this kind and value gives; nothing for a kind that raises nothing.</summary>
    public static string GetDescription(ESkill kind, float value) => SkillView.Find(kind)?.GetDescription(value) ?? "";

    public void Setup()
    {
        var (tone, textId) = node.State switch
        {
            ENodeState.unlocked => (Tone.Green, "/Potential/UnlockNowText"),
            ENodeState.upgraded => (Tone.Gold, "/Potential/UpgradedText"),
            _ => (Tone.Grey, "/Common/Locked"),
        };
        description.Says(GetDescription(node.Skill.eSkill, node.Skill.skillValue));
        btnText.Localize(textId);
        upgradeBtn.SetTone(tone);
        upgradeBtn.Interactable = requireZone.IsActive = node.State == ENodeState.unlocked;
        IsActive = true;
        this.PopIn(0.2f).Eased(Ease.InOutSine);
    }
}
