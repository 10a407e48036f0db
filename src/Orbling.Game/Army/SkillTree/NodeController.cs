/*
 * Shows one node of the skill tree and animates its purchase. A click toggles the ring and
 * tooltip; the tooltip's button calls back to the panel, which pays, changes the model and then
 * calls Upgrade here. Setup shows the stored state without animation, while Upgrade plays timed
 * steps that also refresh the other views of the grid. The node's State is only read here, so the
 * model must change first.
 */
namespace Orbling.Game;

/// <summary>The view of one node. A purchase is already complete when it hears of it; it only acts it out.</summary>
public sealed class NodeController : Widget
{
    private const float GrowSeconds = 0.4f;

    private readonly SkillGrid grid;
    private readonly Button preview;
    private readonly Image frame = new(), icon, padlock = Kit.Icon("icons/lock", 30), indicator, highlight = Kit.Rays();
    private readonly ParticleEmitter particle = ArmyKit.Effect("sparkle");
    private readonly ToolTipHandler toolTip;
    private readonly string shape;

    internal NodeController(SkillNode node, SkillGrid grid, Action<NodeController> onUpgrade)
    {
        // GetSkillView indexes by kind minus one, so None would fail here; the table's reader
        // refuses such nodes.
        var (look, size) = (SkillView.GetSkillView(node.Skill.eSkill), node.Type == ESkillNodeShape.Hexa ? 120 : 98);
        (SkillNode, this.grid, Name) = (node, grid, $"Node_{node.Cell.rowPos}_{node.Cell.colPos}");
        shape = node.Type == ESkillNodeShape.Hexa ? "army/hexa" : "army/circle";
        icon = Kit.Icon(look.icon, size * 0.56f).Moved(0, -6);
        indicator = new Image($"{shape}-ring").Cover(inset: -11);
        toolTip = new ToolTipHandler(node, () => onUpgrade(this));
        preview = Kit.Clickable(frame.Fill(), OnClickNode).Named($"Skill{node.Id}").Fill().With(
            icon,
            Kit.Pill(Kit.SmallCaption().Says(look.Amount(node.Skill.skillValue))).Padded(10, 0).Pin(Anchor.Bottom, y: -10),
            padlock.Pin(Anchor.TopRight, -16, 18));
        this.Sized(size).With(node.Id == 0 ? StartFlag() : null, highlight.Cover(inset: -60), indicator, preview, particle, toolTip);
    }

    public SkillNode SkillNode { get; }

    /// <summary>The tooltip's upgrade button.</summary>
    public Widget Tool => toolTip.upgradeBtn;

    /// <summary>
    /// One for each child, added by SkillGrid once all the views exist.
    /// </summary>
    internal List<PipeController> pipes { get; } = [];

    /// <summary>It follows a bought node and the wallet covers it. Skill points are no part of this.</summary>
    public bool HasNoti() => SkillNode is { State: ENodeState.unlocked, HasUpgradedParent: true, Skill: var skill } && skill.upgradeCurrencyId switch
    {
        CurrencyIngame.Gold => CoinManager.Instance.GetCoin() >= skill.upgradeCost,
        CurrencyIngame.Elixir => CoinManager.Instance.GetElixir() >= skill.upgradeCost,
        _ => false,
    };

    /// <summary>
    /// A pipe belongs to the parent's view, so it is full exactly when this node is upgraded,
    /// whatever the child's state.
    /// </summary>
    public void Setup()
    {
        HideIndicator();
        highlight.IsActive = false;
        ShowState();
        foreach (var pipe in pipes) pipe.Active(isLock: SkillNode.State != ENodeState.upgraded);
    }

    /// <summary>
    /// HideToolTips closes this node's bubble too, so it has to run before the ring and tooltip are
    /// turned on.
    /// </summary>
    public void ShowIndicator()
    {
        SkillGrid.HideToolTips();
        indicator.IsActive = true;
        toolTip.Setup();
    }

    /// <summary>
    /// Both go off together, because OnClickNode takes the ring alone as the sign that the bubble
    /// is open.
    /// </summary>
    public void HideIndicator() => indicator.IsActive = toolTip.IsActive = false;

    public void Upgrade(Action onGrown) => Run(ActOutUpgrade(onGrown));

    protected override void OnEnable() => preview.PopIn().OnComplete(DoAnimLoop);

    protected override void OnDisable() => StopLoopAnim();

    private static Image StartFlag() =>
        Kit.Icon("army/start-flag", 110).Pin(Anchor.Left, -46, -22).Tweak(flag => flag.Pivot = Anchor.Bottom).With(new FlagEfx());

    private void OnClickNode()
    {
        SoundController.Instance.PlaySoundEffect2(SFX_2.ButtonClick);
        if (indicator.IsActive) HideIndicator();
        else ShowIndicator();
    }

    /// <summary>
    /// The state's name is part of the picture's name, as in "army/hexa-locked", so renaming an
    /// ENodeState value changes which picture is sought.
    /// </summary>
    private void ShowState()
    {
        frame.Picture = $"{shape}-{SkillNode.State}";
        icon.Greyed = padlock.IsActive = SkillNode.State == ENodeState.locked;
    }

    /// <summary>
    /// Growth takes 0.4 s, then the pipes fill for 0.5 s, so the children react 0.9 s after the
    /// purchase. onGrown runs between the two, not at the end.
    /// </summary>
    private IEnumerable<Wait> ActOutUpgrade(Action onGrown)
    {
        SoundController.Instance.PlaySoundEffect2(SFX_2.QuestComplete);
        ShowState();
        StopLoopAnim();
        preview.ScaleTo(1.15f, GrowSeconds);
        yield return Wait.Seconds(GrowSeconds);

        SoundController.Instance.PlaySoundEffect2(SFX_2.Booster3);
        foreach (var pipe in pipes) pipe.DoFill();
        highlight.IsActive = true;
        onGrown();
        yield return Wait.Seconds(PipeController.FillSeconds);

        highlight.IsActive = false;
        // The payment may have left other nodes unaffordable, so each checks again whether to
        // pulse. This view is left out, since the check would snap its scale from 1.15 to 1.
        foreach (var view in grid.Views.Where(view => view != this)) view.DoAnimLoop();
        // An id is an index in the node list, and the views keep that order.
        foreach (var child in SkillNode.childNode.Where(child => child.State != ENodeState.upgraded)) grid.Views[child.Id].Unlock();
        preview.ScaleTo(1, 0.25f);
    }

    private void Unlock()
    {
        ShowState();
        StopLoopAnim();
        preview.ScaleTo(1.1f, 0.15f).Eased(Ease.InOutQuad).Yoyo(2).OnComplete(DoAnimLoop);
    }

    /// <summary>
    /// Stopping first makes repeated calls harmless and ends the pulse of a node that is no longer
    /// ready.
    /// </summary>
    private void DoAnimLoop()
    {
        StopLoopAnim();
        if (!HasNoti()) return;
        preview.ScaleTo(1.065f, 0.7f).Yoyo().Delayed(0.4f);
        particle.Play();
    }

    /// <summary>
    /// The scale is reset after the tweens are killed, as they can end at any size between 1 and
    /// their target.
    /// </summary>
    private void StopLoopAnim()
    {
        particle.Stop(clear: true);
        preview.KillTweens();
        preview.UniformScale = 1;
    }

    private sealed class FlagEfx : Component
    {
        protected override void OnEnable()
        {
            // Starts with no height and rises from its foot, because StartFlag sets the pivot at
            // the bottom.
            Node.Scale = Vector2.UnitX;
            Node.ScaleTo(1, 0.65f).Eased(Ease.OutBack);
        }

        protected override void OnDisable() => Node.KillTweens();
    }
}
