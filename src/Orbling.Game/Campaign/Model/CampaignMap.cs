namespace Orbling.Game;

/// <summary>A run of chapters that is played through once at each difficulty.</summary>
/// <param name="mapID">Its place among the maps, from 1.</param>
/// <param name="Boss">The rig that stands on its poster.</param>
public sealed record CampaignMap(int mapID, string mapName, MapConcept concept, string Boss, ILookup<MapDifficult, CampaignChapter> Chapters)
{
    public string NameId => $"/CampMap/{mapName}";

    public int TotalChapter(MapDifficult difficulty) => Chapters[difficulty].Count();

    public CampaignChapter? GetChapter(MapDifficult difficulty, int index) => Chapters[difficulty].ElementAtOrDefault(index);

    /// <summary>The number of the chapter to play next: one more than there are, once all are won.</summary>
    public int GetLatestChapter(MapDifficult difficulty) => Math.Clamp(Prefs.GetInt(Key(difficulty), 1), 1, TotalChapter(difficulty) + 1);

    public void SetLatestChapter(MapDifficult difficulty, int number) => Prefs.SetInt(Key(difficulty), number);

    public bool IsFinishMapDiff(MapDifficult difficulty) => Chapters[difficulty].LastOrDefault() is { } last && CampaignManager.IsPassChapter(last.name);

    public void ClearAll()
    {
        foreach (var chapters in Chapters)
        {
            SetLatestChapter(chapters.Key, 1);
            foreach (var chapter in chapters) CampaignManager.SetPassChapter(chapter.name, passed: false);
        }
    }

    private string Key(MapDifficult difficulty) => $"ChapterUnlock_{mapID}_{difficulty}";
}
