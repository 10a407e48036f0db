namespace Orbling.Game;

/// <summary>
/// A node's bubble: its bonus, and the button that buys it. It hangs below the nodes of the upper rows, and slides
/// sideways to lie whole within the tree's window, its tail still on its node. Only its button takes clicks: one on the
/// rest of it goes to the node that it covers.
/// </summary>
internal sealed class ToolTipHandler : Box
{
    private const int LastUpperRow = 2;

    /// <summary>Room kept between the bubble and the window's edge, and between the tail and the bubble's corners.</summary>
    private const float EdgeRoom = 12, TailRoom = 40, Gap = 28;

    private readonly SkillNode node;
    private readonly Label description = Kit.Body(), btnText = Kit.Caption();
    private readonly Widget requireZone;
    private readonly Image tail = new("kit/bubble-tail");
    private readonly Vector2 side, tip;
    private readonly int away;

    public ToolTipHandler(SkillNode node, Action onUpgrade) : base(Styles.Bubble)
    {
        var hangsBelow = node.Cell.rowPos <= LastUpperRow;
        (side, tip) = hangsBelow ? (Anchor.Bottom, Anchor.Top) : (Anchor.Top, Anchor.Bottom);
        away = hangsBelow ? 1 : -1;
        (this.node, Pivot, Order) = (node, tip, 1);
        requireZone = Row(gap: 4,
            Kit.Icon(node.Skill.upgradeCurrencyId == CurrencyIngame.Gold ? "icons/coin" : "icons/elixir", 34),
            Kit.Caption().Says($"{node.Skill.upgradeCost}"));
        upgradeBtn = Kit.Button(Tone.Green, Row(gap: 10, btnText, requireZone), onUpgrade).Named("BuySkill").Sized(290, 62);
        upgradeBtn.GreysWhenDisabled = false;
        this.Padded(16, 12, 16, 16).With(Column(gap: 6, description.Sized(290, 58), upgradeBtn), tail.Turned(-away * 90));
        Slide(0);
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
        Slide(Fit());
        this.PopIn(0.2f).Eased(Ease.InOutSine);
    }

    private void Slide(float across)
    {
        this.Beside(side, x: across, y: away * Gap);
        tail.Pin(tip, x: -across, y: -away * 7);
    }

    /// <summary>
    /// How far the bubble moves sideways to lie within the window of the tree, its tail kept under it. A node too near the
    /// window's edge for that has the tree glide it inwards.
    /// </summary>
    private float Fit()
    {
        if (FindAbove<ScrollView>() is not { } window || Parent is not Widget owner) return 0;
        var scale = owner.ScreenMatrix.M11;
        var (centre, shown, width) = (owner.ScreenBounds.Center.X, window.ScreenBounds, Measure(float.PositiveInfinity).X);
        var half = (width / 2 + EdgeRoom) * scale;
        var wanted = (Math.Clamp(centre, shown.X + half, Math.Max(shown.X + half, shown.X + shown.Width - half)) - centre) / scale;
        var reach = Math.Max(width / 2 - TailRoom, 0);
        var across = Math.Clamp(wanted, -reach, reach);
        if (across != wanted) window.GlideTo(window.Offset - new Vector2((wanted - across) * scale, 0));
        return across;
    }
}
