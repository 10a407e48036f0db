namespace Orbling.Game;

/// <summary>The one rule by which every feature hands a reward over.</summary>
public static class GrantRule
{
    public static void Grant(this SpinReward reward) { }
}
