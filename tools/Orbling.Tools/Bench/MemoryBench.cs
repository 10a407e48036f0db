/*
 * Leaves battle after battle through the pause menu of a single game, and reads heap size and node
 * count after the 10th and the 100th. Growth between the two readings is what the 90 battles
 * between them left behind.
 */
namespace Orbling.Tools;

/// <summary>Fights battle after battle in one run, to see that nothing piles up.</summary>
internal static class MemoryBench
{
    private const int Battles = 100, Settled = 10;

    public static Figures Run()
    {
        using var game = TestGame.AtHome(new HomeProfile { PlayerLevel = 20, UnitLevel = 10 });
        var figures = new Figures();
        for (var battle = 1; battle <= Battles; battle++)
        {
            Lane.Enter();
            game.DismissAd().WaitFor<GameUI>();
            Lane.DrawUp(10, [0, 1, 2, 3, 4], [0, 1, 2]);
            game.Wait(20).Tap("Pause").Tap("Leave").Tap("Yes").DismissAd().WaitFor<ChoosingComponentUI>();
            if (battle is not (Settled or Battles)) continue;
            // The forced collection comes first, so the figure holds what is still reachable, not
            // garbage waiting its turn.
            figures[$"heap_mb_battle_{battle}"] = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
            figures[$"nodes_battle_{battle}"] = game.Stage.Root.FindAll<Node>().Count;
        }

        return figures;
    }
}
