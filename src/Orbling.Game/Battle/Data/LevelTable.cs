namespace Orbling.Game;

/// <summary>The classic battles in the order in which they are played, and the stand-ins for some of them.</summary>
public sealed record LevelTable(LevelData[] LevelData, LevelData[] VariantLevel)
{
    public static LevelTable Classic => Content.Load<LevelTable>("battle/levels");

    /// <summary>The count of wins has no end and a revenge reaches back, so a number outside the table gets its nearest level.</summary>
    public LevelData Level(int number) => LevelData[Math.Clamp(number, 1, LevelData.Length) - 1];

    public LevelData Variant(int number) => VariantLevel.First(variant => variant.level == number);
}
