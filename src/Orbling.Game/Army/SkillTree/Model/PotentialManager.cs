using System.Globalization;

namespace Orbling.Game;

/// <summary>The skill tree's nodes and the player's skill points. Every change is saved at once.</summary>
public sealed class PotentialManager : Singleton<PotentialManager>
{
    public const string ENABLE_POTENTIAL_TUT = "PotentialTut", VISITED_NODE_LIST = "IdVisitedList";
    public const int StartingPoints = 5;

    private const string TOTAL_NODE_UPGRADE = "TotalNodeUpgrade", TOTAL_NODE_UNLOCK = "TotalNodeUnlock";
    private const string PointsEarnedKey = "PotentialPointUnlock", PointsHeldKey = "PotentialPointHas";

    public IReadOnlyList<SkillNode> nodeGroup { get; } = SkillTreeTable.Load();
    public int TotalNodeUpgrade { get; private set; }
    public int TotalNodeUnlock { get; private set; } = 1;

    /// <summary>The skill points earned in all.</summary>
    public int TotalPointUnlock { get; private set; }

    /// <summary>The skill points on hand.</summary>
    public int TotalPointHas { get; private set; }

    /// <summary>A negative value spends.</summary>
    public void AddPoint(int value)
    {
        TotalPointHas += value;
        TotalPointUnlock += Math.Max(value, 0);
        SaveData();
    }

    /// <summary>State, bonus, children and point change in one step, so that no interruption can leave a node half bought.</summary>
    public void Upgrade(SkillNode node)
    {
        SetNodeState(node, ENodeState.upgraded);
        UpgradeStat(node.Skill);
        foreach (var child in node.childNode.Where(child => child.State != ENodeState.upgraded)) SetNodeState(child, ENodeState.unlocked);
        AddPoint(-1);
    }

    public void SaveData()
    {
        Prefs.SetString(VISITED_NODE_LIST, string.Join(',', nodeGroup.Select(node => (int)node.State)));
        Prefs.SetInt(TOTAL_NODE_UPGRADE, TotalNodeUpgrade);
        Prefs.SetInt(TOTAL_NODE_UNLOCK, TotalNodeUnlock);
        Prefs.SetInt(PointsEarnedKey, TotalPointUnlock);
        Prefs.SetInt(PointsHeldKey, TotalPointHas);
        MinningProfile.Save();
        Prefs.Save();
    }

    protected override void InitAwake()
    {
        MinningProfile.LoadData();
        if (Prefs.Has(VISITED_NODE_LIST)) LoadStates();
        else Prefs.Delete(ENABLE_POTENTIAL_TUT);

        foreach (var node in nodeGroup.Where(node => node.State == ENodeState.locked && (node.Id == 0 || node.HasUpgradedParent)))
        {
            node.State = ENodeState.unlocked;
        }

        TotalPointUnlock = Prefs.GetInt(PointsEarnedKey, StartingPoints);
        TotalPointHas = Prefs.GetInt(PointsHeldKey, StartingPoints);
    }

    private static void UpgradeStat(NodeSkill skill) => MinningProfile.GetData().Add(skill.eSkill, skill.skillValue);

    // The stored list may be damaged or belong to a tree of another size; what it does not say clearly stays locked.
    private void LoadStates()
    {
        foreach (var (node, entry) in nodeGroup.Zip(Prefs.GetString(VISITED_NODE_LIST).Split(',')))
        {
            if (int.TryParse(entry, CultureInfo.InvariantCulture, out var state) && Enum.IsDefined((ENodeState)state)) node.State = (ENodeState)state;
        }

        TotalNodeUnlock = Prefs.GetInt(TOTAL_NODE_UNLOCK, 1);
        TotalNodeUpgrade = Prefs.GetInt(TOTAL_NODE_UPGRADE);
    }

    private void SetNodeState(SkillNode node, ENodeState state)
    {
        node.State = state;
        if (state == ENodeState.unlocked)
        {
            TotalNodeUnlock++;
            return;
        }

        TotalNodeUpgrade++;
        AnalyticsManager.Instance.LogEvent($"Unlock_Potential_{node.Id:000}");
    }
}
