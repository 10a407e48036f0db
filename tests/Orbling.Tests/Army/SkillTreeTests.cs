/*
 * Checks the skill tree from its table to its effect in battle: reading the rows, mending stored
 * states, buying nodes, and drawing pipes and bubbles. PotentialManager holds the nodes and the
 * points, CoinManager the elixir, and a purchase takes from both. States are stored as a
 * comma-separated list in node order, where 1 is unlocked and 2 is upgraded. Tests that need a
 * certain tree go through Visited, which writes that list before the game starts and marks the
 * lesson as done. The layout tests compare screen bounds while the tree scrolls and after clicks.
 */
namespace Orbling.Tests.Army;

public sealed class SkillTreeTests
{
    /// <summary>
    /// A property and not a stored reference, so each use reads the current Instance, also after a
    /// restart within a test.
    /// </summary>
    private static PotentialManager Tree => PotentialManager.Instance;

    [Fact]
    public void A_node_bought_just_before_a_kill_is_whole_afterwards_and_counts_in_battle()
    {
        using var game = TestGame.WithArmy();
        // The game is killed a tenth of a second after the purchase. The node's state, the point
        // and the elixir must all be stored by then, or the player would keep one without the
        // other.
        game.OpenSkillTree().Tap("Ok").Tap("BuySkill").Wait(0.1f).Restart(killed: true);

        var start = Tree.nodeGroup[0];
        Assert.Equal((ENodeState.upgraded, 4, 1400 - start.Skill.upgradeCost), (start.State, Tree.TotalPointHas, CoinManager.Instance.GetElixir()));
        // Upgrading a node unlocks its children, and that has to survive the kill as well.
        Assert.All(start.childNode, child => Assert.Equal(ENodeState.unlocked, child.State));

        game.Tap("Attack").WaitFor<GameUI>().FightUntil(() => Soldier() is not null);
        var soldier = Soldier()!;
        // The skill's value is added to the base health before the growth for the unit's level is
        // applied, so the order of the two steps shows in the result.
        Assert.Equal(UpgradeManager.UpgradedUnitStats(soldier.Data.health + start.Skill.skillValue, soldier.unitLevel), soldier.health.maxHealth);

        CommonUnit? Soldier() => game.Live<CommonUnit>().FirstOrDefault(unit => unit.Side == Side.Player);
    }

    [Fact]
    public void The_tutorial_survives_a_refusal_and_runs_to_its_end()
    {
        // One elixir short of the start node's price: the first attempt is refused during the
        // lesson, and the single elixir added later makes the price exact, which leaves 0 at the
        // end.
        using var game = TestGame.WithArmy(new GameSetup { Profile = () => PrefInfo.SetElixir(SkillTreeTable.Load()[0].Skill.upgradeCost - 1) });
        game.OpenSkillTree().Tap("Ok").Tap("BuySkill").WaitFor<MessagePanel>().Tap("OK").Wait(0.5f);
        // A refusal must not trap the player: the way back is open and all five points are still
        // there.
        Assert.True(game.CanTap("Back") && game.Shows("5/5"));

        CoinManager.Instance.AddElixir(1);
        game.Tap("BuySkill").Wait(1.5f);
        Assert.True(game.Shows("4/5") && TutorialController.Instance.Spotlight.IsDimmed);
        game.Wait(4);
        // Once the lesson has ended, no node may stay lifted.
        Assert.DoesNotContain(game.Live<Node>(), node => node.IsLifted);
        Assert.Equal(0, CoinManager.Instance.GetElixir());
    }

    [Fact]
    public void A_later_visit_selects_a_ready_node_and_the_last_point_buys_only_one()
    {
        using var game = Visited("2,1,1", points: 1);
        // No node is tapped before the first BuySkill, so the screen itself must have selected one
        // that is ready. It is node 1, and it takes the only point; node 2 is then refused for
        // want of points, although elixir is left.
        game.OpenSkillTree().Tap("BuySkill").Tap("Skill2").Tap("BuySkill").WaitFor<MessagePanel>();
        Assert.StartsWith("2,2,1,", Prefs.GetString(PotentialManager.VISITED_NODE_LIST));
        Assert.Equal((0, 1400 - Tree.nodeGroup[1].Skill.upgradeCost), (Tree.TotalPointHas, CoinManager.Instance.GetElixir()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_arrow_takes_the_tree_a_screen_on_until_its_end_is_in_sight_and_no_bubble_is_cut_on_the_way(bool held)
    {
        using var game = Visited("", points: 5);
        game.OpenSkillTree().Wait(0.5f);
        var scroll = PotentialPanel.Instance.FindAll<ScrollView>().Single();
        var (start, pages) = (scroll.Offset.X, 0);
        // The counter stops the loop if the arrow never goes away. It would then stand at 11,
        // outside the range of 1 to 9 asserted at the end.
        while (game.CanTap("NextPage") && pages++ < 10)
        {
            var before = scroll.Offset.X;
            // The last node in sight is taken so that a bubble is open when the tree starts to
            // move.
            var node = game.Live<NodeController>().Last(view => scroll.ScreenBounds.Contains(view.ScreenBounds.Center));
            game.Tap($"Skill{node.SkillNode.Id}").Wait(0.5f);
            Assert.True(node.Find<ToolTipHandler>()!.IsLive, $"page {pages}: node {node.SkillNode.Id} opened no bubble");
            if (held) game.Hold("NextPage", 0.5f);
            else game.Tap("NextPage");
            // Bounds are checked after each of 60 steps, because a bubble that is whole at rest
            // could still be cut while the tree scrolls. Inflate(1) allows for rounding at the
            // edge.
            for (var frame = 0; frame < 60; frame++)
            {
                game.Step();
                foreach (var bubble in game.Live<ToolTipHandler>())
                {
                    Assert.True(scroll.ScreenBounds.Inflate(1).Contains(bubble.ScreenBounds), $"page {pages}, frame {frame}: a bubble is cut, {bubble.ScreenBounds} outside {scroll.ScreenBounds}");
                }
            }

            // Each press must move the tree on, unless it already stands at the end of its range.
            Assert.True(scroll.Offset.X > before || scroll.Offset.X >= scroll.Range.X, $"page {pages}: {before} to {scroll.Offset.X}");
        }

        Assert.InRange(pages, 1, 9);
        Assert.True(scroll.Progress >= 0.9f && scroll.Offset.X > start);
    }

    [Theory]
    [InlineData("", "1,0,0,0")]
    [InlineData("2,x,7", "2,1,1,0")]
    [InlineData("2,2,1,1,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,2", "2,2,1,1")]
    public void Damaged_states_are_mended_at_the_start(string stored, string firstFour)
    {
        using var game = Visited(stored, points: 5);
        // An empty list leaves just the start node unlocked. In "2,x,7" neither the x nor the 7 is
        // kept; nodes 1 and 2 become unlocked because the start node above them is upgraded. The
        // long list shows that a stray 2 far down does not disturb the first nodes.
        Assert.Equal(firstFour, string.Join(',', Tree.nodeGroup.Take(4).Select(node => (int)node.State)));
    }

    [Theory]
    [InlineData("b,1,6,ten,8,100,1_1")]
    [InlineData("b,1,6,10,8,100,3_1")]
    [InlineData("b,1,0,10,8,100,1_1")]
    [InlineData("b,1,6,10")]
    public void A_broken_table_names_the_cell(string line)
    {
        // The four broken lines hold a word for a number, a parent cell that is empty, a 0 in the
        // third cell, and too few cells. The line is always the second of the first five, so the
        // message must name row 2, column 1.
        var fault = Assert.Throws<ContentException>(() => SkillTreeTable.Import($"a,1,6,10,8,100,\n{line}\nc,0\nd,0\ne,0"));
        Assert.Contains("row 2, column 1", fault.Message);
    }

    // Five rows to a column: a start node at the top of column 1, and what hangs from it.
    [Theory]
    [InlineData("far down its own column", "a,1,6,10,8,100,\nx,0\nx,0\nb,2,7,2,8,300,1_1\nx,0", "1<0")]
    [InlineData("rows ending in a carriage return", "a,1,6,10,8,100, \r\nb,1,7,2,8,300,1_1\r\nc,1,13,0.1,0,50,2_1\r\nx,0\r\nx,0\r\n", "1<0 2<1")]
    [InlineData("two parents, one of them rows away", "a,1,6,10,8,100,\nx,0\nx,0\nb,1,7,2,8,300,1_1\nx,0\nx,0\nc,2,13, 0.1 ,0,50,1_1 4_1\r\nx,0\nx,0\nx,0", "1<0 2<0 2<1")]
    [InlineData("a parent in the column after its child", "a,1,6,10,8,100,\nb,1,7,2,8,300,5_2\nx,0\nx,0\nx,0\nx,0\nx,0\nx,0\nx,0\nc,1,13,0.1,0,50,1_1\r", "1<2 2<0")]
    public void A_parent_may_be_any_node_of_the_grid(string layout, string table, string links)
    {
        // A parent is written as row_column, and a line with 0 in its second cell is an empty
        // place that gets no id. In the first layout b stands in row 4 but has id 1, and its
        // parent 1_1 is node 0, which gives "1<0". In the last one 5_2 is the tenth line, node 2,
        // so a parent can come later than its child.
        var nodes = SkillTreeTable.Import(table);
        var found = nodes.SelectMany(node => node.childNode.Select(child => $"{child.Id}<{node.Id}"));
        Assert.True(links.Split(' ').Order().SequenceEqual(found.Order()), $"{layout}: {string.Join(' ', found)}");
        // A link is held at both ends, so each parent must list the node among its children.
        Assert.All(nodes, node => Assert.All(node.parentNode, parent => Assert.Contains(node, parent.childNode)));
    }

    [Fact]
    public void A_pipe_runs_from_a_parent_through_the_empty_rows_to_its_child()
    {
        using var game = TestGame.AtHome();
        var nodes = SkillTreeTable.Import("a,1,6,10,8,100,\nx,0\nx,0\nb,2,7,2,8,300,1_1\nx,0");
        var grid = new SkillGrid(nodes, _ => { });
        // The grid is laid out by hand at the size it asks for, since no screen does it here.
        grid.Arrange(new Rect(0, 0, grid.Measure(2000).X, grid.Measure(2000).Y));
        var (top, bottom, pipe) = (Seen(grid.Views[0]).Center, Seen(grid.Views[1]).Center, Seen(Assert.Single(grid.Views[0].pipes)));
        Assert.Equal(EDirect.Down, nodes[0].Cell.GetDirect(nodes[1].Cell));
        // The pipe is centred under the parent and reaches from the parent's centre to the
        // child's, across the two empty rows.
        Assert.Equal((top.X, top.Y, bottom.Y), (pipe.Center.X, pipe.Y, pipe.Max.Y), Close);

        // Bounds are local to a widget, so they are brought into common coordinates before nodes
        // and pipes are compared.
        static Rect Seen(Widget widget) => widget.Bounds.Transform(widget.WorldMatrix);
    }

    /// <summary>
    /// Equal means that the three differences add up to less than 1. No hash function is given, so
    /// the comparer serves for comparing only and cannot be used in a set or dictionary.
    /// </summary>
    private static readonly IEqualityComparer<(float, float, float)> Close = EqualityComparer<(float, float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) + MathF.Abs(a.Item2 - b.Item2) + MathF.Abs(a.Item3 - b.Item3) < 1);

    [Fact]
    public void A_bonus_reads_in_its_kinds_form_and_a_kind_that_raises_nothing_reads_as_nothing()
    {
        using var game = TestGame.AtHome();
        (ESkill Kind, float Value, string Text)[] table =
        [
            (ESkill.HP, 10, "Health of every unit +10"),
            (ESkill.MineGold, 0.1f, "Coin mining speed +10%"),
            (ESkill.Training, 2, "Training +2%"),
            (ESkill.None, 5, ""),
            ((ESkill)14, 5, ""),
        ];
        // The stored values differ in scale: MineGold holds a fraction, so 0.1 reads as 10%, while
        // Training already holds percent, so 2 reads as 2%. None and the number 14 give an empty
        // text, not an error.
        Assert.All(table, row => Assert.Equal(row.Text, ToolTipHandler.GetDescription(row.Kind, row.Value)));
    }

    [Fact]
    public void The_tree_holds_every_skill_hangs_from_one_start_and_leaves_waits_above_zero()
    {
        using var game = TestGame.AtHome();
        // GetValues sorts by value, so [1..] drops the lowest one and keeps the kinds that a node
        // may carry.
        var kinds = Enum.GetValues<ESkill>()[1..];
        Assert.Equal(kinds, Tree.nodeGroup.Select(node => node.Skill.eSkill).Distinct().Order());
        Assert.All(kinds, kind => Assert.Equal(kind, SkillView.GetSkillView(kind).skillType));

        while (Tree.nodeGroup.FirstOrDefault(node => node.State == ENodeState.unlocked) is { } next) Tree.Upgrade(next);
        // The loop upgraded nodes for as long as one was unlocked. Equal counts therefore prove
        // that each node can be reached from the start.
        Assert.Equal(Tree.nodeGroup.Count, Tree.TotalNodeUpgrade);
        foreach (var stat in Enum.GetValues<BaseStatType>()) PrefInfo.SetBaseLevel((int)stat, new BaseUpgrade(stat).TopLevel);
        // Tree and base stats both shorten these waits. With everything at the top the cut must
        // stay below 1, as a full 1 would leave no wait.
        Assert.True(UpgradeManager.Instance.GetTraining() < 1 && UpgradeManager.Instance.GetSkillRecharge() < 1);
    }

    /// <summary>
    /// Every node in sight, at either end of the tree and in a narrow window too, opens a bubble that is whole on screen,
    /// and a click on any node that the bubble covers opens that node.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void Each_bubble_is_whole_on_screen_and_lets_a_click_through_to_the_nodes_beside_it(int width, int height)
    {
        using var game = Visited("2,1,1", points: 5, new GameSetup { Width = width, Height = height });
        game.OpenSkillTree();
        var window = game.Live<ScrollView>().Single(view => view.Content is SkillGrid);
        foreach (var end in new[] { "start", "end" })
        {
            if (end == "end") game.ScrollToEnd();
            var shown = window.ScreenBounds;
            var inSight = game.Live<NodeController>().Where(view => shown.Contains(Spot(view))).ToList();
            // The list was fixed before any tap, but the filter runs again as each view is
            // reached, so a node that has meanwhile scrolled out of sight is passed over.
            foreach (var view in inSight.Where(view => shown.Contains(Spot(view))))
            {
                game.Tap(Spot(view));
                game.Wait(0.5f);
                var bubble = Bubble(view);
                Assert.True(bubble.IsLive, $"node {view.SkillNode.Id} at the {end} opened no bubble");
                Assert.True(shown.Inflate(1).Contains(bubble.ScreenBounds), $"the bubble of node {view.SkillNode.Id} at the {end} is cut: {bubble.ScreenBounds} outside {shown}");

                // Nodes behind the bubble's upgrade button, with a margin of 8, are left out
                // because a click there belongs to the button.
                foreach (var covered in inSight.Where(other => other != view && bubble.ScreenBounds.Contains(Spot(other))
                    && !bubble.upgradeBtn.ScreenBounds.Inflate(8).Contains(Spot(other))))
                {
                    game.Tap(Spot(covered));
                    game.Wait(0.5f);
                    Assert.True(Bubble(covered).IsLive, $"a click on node {covered.SkillNode.Id} under the bubble of node {view.SkillNode.Id} did nothing");
                    // A further tap puts the covered node's bubble away, so the next one is tried
                    // without it.
                    game.Tap(Spot(covered));
                    game.Wait(0.5f);
                }

                if (bubble.IsLive) game.Tap(Spot(view));
                game.Wait(0.5f);
            }
        }

        // The bubble hangs inside the same view and has a button of its own, so the node's button
        // is picked by name.
        static Vector2 Spot(NodeController view) => view.FindAll<Button>().First(button => button.Name == $"Skill{view.SkillNode.Id}").ScreenBounds.Center;
        static ToolTipHandler Bubble(NodeController view) => view.Find<ToolTipHandler>()!;
    }

    /// <summary>
    /// Starts a game whose tree has been visited before, with the given states and points. The
    /// setup is copied with a new Profile, so a Profile passed in is replaced, while its window
    /// size is kept.
    /// </summary>
    private static TestGame Visited(string states, int points, GameSetup? setup = null) => TestGame.WithArmy((setup ?? new GameSetup()) with
    {
        Profile = () =>
        {
            Prefs.SetString(PotentialManager.VISITED_NODE_LIST, states);
            Prefs.SetFlag(PotentialManager.ENABLE_POTENTIAL_TUT);
            Prefs.SetInt("PotentialPointHas", points);
        },
    });
}
