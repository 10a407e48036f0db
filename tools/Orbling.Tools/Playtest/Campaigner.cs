namespace Orbling.Tools;

/// <summary>Plays the campaign's chapters, keeps the mines busy and grows the skill tree.</summary>
internal sealed class Campaigner(TestGame game, Navigator navigator)
{
    private readonly Hands hands = new(game);

    public static int ChaptersPerDifficulty => CampaignManager.maps.Sum(map => map.TotalChapter(MapDifficult.Easy));

    public int Hauls { get; private set; }

    private static CampaignPanel Screen => CampaignPanel.Instance;

    private static bool IsJobDone => CampaignManager.lands.Any(land => land.MinningWork is { IsDone: true });

    private static bool IsSlotFree =>
        !CampaignManager.FullSlotMining && CampaignManager.lands.Any(land => land is { IsUnlock: true, IsMinning: false });

    private static bool HasSkillPoint =>
        CampaignManager.Instance.IsUnlockPotential && PotentialManager.Instance.TotalPointHas > 0;

    private static SkillNode? NextSkill => PotentialManager.Instance.nodeGroup
        .Where(node => node.State == ENodeState.unlocked && CanPay(node.Skill))
        .MinBy(node => node.Skill.upgradeCost);

    public void PlayChapter()
    {
        var chaptersWon = CampaignManager.TotalUnlockChapter();
        Enter();

        // The first visit's lesson leads into a battle by itself.
        if (CampaignManager.TotalUnlockChapter() == chaptersWon) game.Tap("Battle").WaitFor<PrefightPanel>();
        navigator.GoHome();
    }

    public void Mine()
    {
        while (IsJobDone)
        {
            Hauls++;
            Enter();
            if (IsJobDone) game.Tap("Jobs").WaitFor<CampaignMineProgessPanel>().Tap("Claim").WaitFor<CampaignMineInfoPanel>();
            navigator.ReturnTo(Screen);
        }

        while (IsSlotFree)
        {
            Enter();
            var newestLand = hands.Reachable(widget => widget.Name == "Mine").MaxBy(button => button.ScreenPosition.X);
            if (!IsSlotFree || !hands.TryTap(newestLand)) break;
            game.Tap("Start").Wait(1);
        }
    }

    public void BuySkills()
    {
        while (HasSkillPoint && NextSkill is { } node)
        {
            if (!PotentialPanel.Instance.IsOpen)
            {
                Enter();
                var isFirstVisit = !Prefs.Has(PotentialManager.ENABLE_POTENTIAL_TUT);
                game.Tap("Skills").WaitFor<PotentialPanel>();
                if (isFirstVisit) game.Tap("Ok").Wait(1);
            }

            var view = PotentialPanel.Instance.GetNode(node.Id);

            // The tree opens with a tooltip up, which may lie over the wanted node. A click on its own node closes it.
            if (hands.Live<NodeController>().Find(other => other.Tool.IsLive) is { } open) TapNode(open.SkillNode);
            TapNode(node);
            game.Tap(view.Tool).WaitUntil(() => node.State == ENodeState.upgraded, limit: 1).Wait(1.5f);
            navigator.ReturnTo(PotentialPanel.Instance);
        }
    }

    private static bool CanPay(NodeSkill skill) => skill.upgradeCost
        <= CoinManager.Instance.AmountOf(skill.upgradeCurrencyId == CurrencyIngame.Gold ? Currency.Coin : Currency.Elixir);

    private void TapNode(SkillNode node) => hands.ScrollAndTap(hands.Find($"Skill{node.Id}"));

    /// <summary>A lesson or the map screen in the way is followed home, and the campaign is opened again.</summary>
    private void Enter() => navigator.Open("Campaign", () => Screen.IsOpen && game.Wait(1).CanTap("Maps"));
}
