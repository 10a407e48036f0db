/*
 * Runs the skill tree's screen: it builds the scrolling grid, takes payment for nodes and starts
 * the tutorial. Setup refreshes the views from PotentialManager, then either opens the help on a
 * first visit or scrolls to the node that matters most. A purchase goes from the tooltip to
 * OnClickUpgrade, which charges the player, updates the model and lastly has the view animate.
 * Closing the help during a first visit leads to the tutorial's first step, and the first purchase
 * to its second.
 */
namespace Orbling.Game;

/// <summary>The skill tree's screen. It always closes back to the campaign.</summary>
public sealed class PotentialPanel : Panel<PotentialPanel>
{
    private const int TestElixir = 10_000;
    /// <summary>
    /// The arrow shows while scroll progress is below this, so it disappears over the last tenth.
    /// </summary>
    private const float HintUntil = 0.9f;

    private readonly Label nodeQuantity = Kit.Caption();
    private readonly Button arrow;
    private readonly HelpUI helpUI;
    private readonly PotentialTut potentialTut;
    private readonly Widget potentialPoint;
    private readonly Button closeBtn;
    /// <summary>
    /// Build sets this and the scroll view, not the constructor, and Setup uses both.
    /// </summary>
    private SkillGrid holder = null!;
    private ScrollView scroll = null!;
    /// <summary>
    /// True from the first visit until the first purchase. It lives in memory only, whereas the
    /// stored flag is set as soon as the help opens.
    /// </summary>
    private bool isPotentialTut;

    public PotentialPanel()
    {
        helpUI = new HelpUI(CloseHelpUI).Hidden();
        closeBtn = Kit.BackButton(Close);
        potentialPoint = Kit.Counter(Kit.Icon("icons/skill-point"), nodeQuantity);
        potentialTut = new PotentialTut(closeBtn, potentialPoint).Hidden();
        arrow = Kit.IconButton(Tone.Blue, "icons/arrow-right", ScrollPage).Named("NextPage");
    }

    protected override PanelDepth Depth => PanelDepth.Page;

    private static PotentialManager potentialManager => PotentialManager.Instance;

    public void Setup()
    {
        CampaignPanel.Instance.Deactive();
        foreach (var view in holder.Views) view.Setup();
        UpdateNodeQuantity();
        helpUI.IsActive = !Prefs.Has(PotentialManager.ENABLE_POTENTIAL_TUT);
        Show();
        if (helpUI.IsActive)
        {
            isPotentialTut = true;
            Prefs.SetFlag(PotentialManager.ENABLE_POTENTIAL_TUT);
            // PotentialManager deletes the tutorial flag at start if no node states are stored, so
            // without this save a player who bought nothing would get the help again.
            potentialManager.SaveData();
            scroll.Offset = default;
            return;
        }

        // With no node ready there is no bubble to open, and the view goes to the furthest
        // upgraded node, or to the first node if none is upgraded.
        holder.LatestNode?.ShowIndicator();
        scroll.Offset = scroll.OffsetOf(holder.LatestNode ?? holder.LastUpgradedNode);
    }

    public override void Close()
    {
        CampaignPanel.Instance.SetUp();
        Deactive();
    }

    /// <summary>There is a skill point to spend.</summary>
    public bool HasNoti() => potentialManager.TotalPointHas > 0;

    public NodeController GetNode(int id) => holder.Views[id];

    public void UpdateNodeQuantity() => nodeQuantity.Says($"{potentialManager.TotalPointHas}/{potentialManager.TotalPointUnlock}");

    protected override Widget Build()
    {
        holder = new SkillGrid(potentialManager.nodeGroup, OnClickUpgrade);
        scroll = new ScrollView(Axes.Horizontal, holder);
        scroll.Scrolled += () => arrow.IsActive = scroll.Progress < HintUntil;
        return Kit.Page(Tone.Violet, Kit.Title("/Potential/Title"), closeBtn,
            Stack(scroll.Cover(inset: -Kit.Margin), arrow.At(Anchor.BottomRight, -12).With(Motion.Bob(new Vector2(12, 0), 1))),
            Row(gap: 8,
                Kit.IconButton(Tone.Green, "icons/elixir", () => CoinManager.Instance.AddElixir(TestElixir)).Named("AddElixir"),
                Kit.IconButton(Tone.Green, "icons/skill-point", AddPoint).Named("AddPoint")).With(new ElementTester()),
            Kit.IconButton(Tone.Blue, "icons/hint", () => helpUI.IsActive = true).Named("Help").Sized(56),
            new TooltipPoint("/Potential/PointInfo"),
            potentialPoint,
            Kit.Counter(Currency.Elixir),
            Kit.Counter(Currency.Coin)).With(helpUI, potentialTut);
    }

    /// <summary>
    /// The hint that there is more of the tree to the right also takes the player there, a screen at a time. An open bubble
    /// is closed first, rather than carried off the screen with its node.
    /// </summary>
    private void ScrollPage()
    {
        SkillGrid.HideToolTips();
        scroll.GlideTo(scroll.Offset + new Vector2(scroll.Size.X, 0));
    }

    private static bool Refuse(string textId)
    {
        MessagePanel.Instance.SetUp(Localization.Text(textId));
        return false;
    }

    /// <summary>
    /// Returns true once the price is settled. The skill point is only checked here;
    /// PotentialManager.Upgrade takes it.
    /// </summary>
    private static bool TryPay(NodeSkill skill)
    {
        // Points come first, so that a player without any loses no coins or elixir.
        if (potentialManager.TotalPointHas <= 0) return Refuse("/Potential/NotEnouPointText");
        // Too few coins open the shop instead of a message. The table's cost is charged in full,
        // as Discounted is not used.
        if (skill.upgradeCurrencyId == CurrencyIngame.Gold) return new Price(skill.upgradeCost).TryPay();
        if (skill.upgradeCurrencyId != CurrencyIngame.Elixir) return true;
        if (CoinManager.Instance.GetElixir() < skill.upgradeCost) return Refuse("/Potential/NotEnouExpText");
        CoinManager.Instance.AddElixir(-skill.upgradeCost);
        return true;
    }

    /// <summary>
    /// The node's state is not checked here: the tooltip's button is interactable only while the
    /// node is unlocked.
    /// </summary>
    private void OnClickUpgrade(NodeController view)
    {
        view.HideIndicator();
        if (!TryPay(view.SkillNode.Skill))
        {
            // The tutorial dims everything but the tooltip, so that has to come back.
            if (potentialTut.IsActive) view.ShowIndicator();
            return;
        }

        // The model goes first, because the animation reads the new states of this node and its
        // children.
        potentialManager.Upgrade(view.SkillNode);
        // The point is already spent, but the counter shows it only when the node has grown, 0.4 s
        // later.
        view.Upgrade(onGrown: UpdateNodeQuantity);
        if (isPotentialTut) potentialTut.ShowTut2();
        isPotentialTut = false;
    }

    /// <summary>
    /// The hint button opens the same help, so outside a first visit closing it must not start the
    /// tutorial.
    /// </summary>
    private void CloseHelpUI()
    {
        if (!isPotentialTut) return;
        scroll.Offset = default;
        potentialTut.ShowTut1(GetNode(0));
    }

    /// <summary>
    /// A gain raises both the points held and those earned, so a counter of 3/7 becomes 4/8.
    /// </summary>
    private void AddPoint()
    {
        potentialManager.AddPoint(1);
        UpdateNodeQuantity();
    }
}
