namespace Orbling.Tools;

/// <summary>Stages a battle by hand, for what a player's taps would take minutes to bring about.</summary>
public static class Lane
{
    private static GameManager Battle => GameManager.Instance;

    /// <summary>Leaves the hub for a battle, without the map or the versus screen.</summary>
    public static void Enter(PlayingMode mode = PlayingMode.Normal, string opponent = "Italy")
    {
        ChoosingComponentUI.Instance.Deactive();
        var land = Atlas.Land(opponent)!;
        WorldMapHandler.Instance.onHolingComponent = mode == PlayingMode.Normal ? land : null;
        if (mode == PlayingMode.Normal) Battle.SetupLevel();
        else if (mode == PlayingMode.Pvp) Battle.SetupPvPLevel(land);
        else Battle.SetupCampaignLevel();
    }

    /// <summary>A battle whose opening is over and whose enemy sends nothing unless it has <paramref name="waves"/>.</summary>
    public static TestGame OnTheLane(this TestGame game, PlayingMode mode = PlayingMode.Normal, bool waves = false)
    {
        Enter(mode);
        if (!waves) Battle.botController.StopSpawn();
        return game.WaitFor<GameUI>();
    }

    public static CommonUnit Put(Side side, int id, float x, int level = 1, bool boss = false)
    {
        var unit = Battle.TowerOf(side).SendOut(PoolingSystem.Instance.GetFreeCommonUnit(), id, level, boss);
        unit.X = x;
        return unit;
    }

    /// <summary>Two armies of the given kinds, drawn up on either side of the middle.</summary>
    public static void DrawUp(int perSide, int[] ours, int[] theirs, int level = 1)
    {
        for (var i = 0; i < perSide; i++)
        {
            Put(Side.Player, ours[i % ours.Length], -1 - 5f * i / perSide, level);
            Put(Side.Enemy, theirs[i % theirs.Length], 1 + 5f * i / perSide, level);
        }
    }

    /// <summary>Holds the camera on a spot of the lane.</summary>
    public static void Watch(float x) => Battle.playingCamController.FocusOn(Battle.battlefield.Add(new Node { X = x > 0 ? x + 4 : x - 4 }), 0.25f, false);
}
