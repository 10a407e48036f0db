namespace Orbling.Game;

/// <summary>Food a second and the size of the store, before upgrades.</summary>
public sealed record FoodProductionInfo(int foodSpeed, int maxFood);

/// <summary>The food levels that can be bought during a battle.</summary>
public sealed record FoodProduction(FoodProductionInfo[] foodProductionInfo);
