namespace Orbling.Game;

/// <summary>The names are part of stored keys.</summary>
public enum MapDifficult { Easy, Medium, Hard }

/// <summary>The scenery of a map, its lands and its battles.</summary>
public enum MapConcept { City, Roadwork, Night_City }

/// <summary>One battle of the campaign.</summary>
public sealed record CampaignChapter(MapDifficult Difficulty, int MapId, int Number, LevelData? levelData)
{
    /// <summary>Like "Easy_01_01". Saves and lands know a chapter by it.</summary>
    public string name => $"{Difficulty}_{MapId:00}_{Number:00}";
}
