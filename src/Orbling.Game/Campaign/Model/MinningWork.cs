using System.Text.Json.Serialization;

namespace Orbling.Game;

/// <summary>A mining job. It is only dates, so it goes on while the game is closed. The members' names are those of the stored text.</summary>
/// <param name="lastUpdate">Special drops have been rolled up to here.</param>
/// <param name="minningData">The special drops so far, as a <see cref="DropList"/>.</param>
public sealed record MinningWork(
    float speed = 1, string startTime = "", string endTime = "", string lastUpdate = "",
    bool x2Gold = false, bool x2Elixir = false, bool x2Gem = false, bool x2DropRate = false, string minningData = "")
{
    [JsonIgnore] public DateTime STARTTIME => StoredDate.Parse(startTime) ?? default;
    [JsonIgnore] public DateTime ENDTIME => StoredDate.Parse(endTime) ?? default;
    [JsonIgnore] public DateTime LASTUPDATE => StoredDate.Parse(lastUpdate) ?? default;

    [JsonIgnore] public TimeSpan Length => ENDTIME - STARTTIME;
    [JsonIgnore] public TimeSpan Elapsed => TimeSpan.FromTicks(Math.Clamp((Clock.Now - STARTTIME).Ticks, 0, Length.Ticks));
    [JsonIgnore] public TimeSpan Left => Length - Elapsed;
    [JsonIgnore] public bool IsDone => Left <= TimeSpan.Zero;

    /// <summary>Whether a job read from a save can be counted down and paid.</summary>
    public bool IsSound() => speed > 0 && STARTTIME != default && ENDTIME > STARTTIME && LASTUPDATE >= STARTTIME;

    public bool Doubles(TypeGiftDailyReward kind) => kind == TypeGiftDailyReward.Gold ? x2Gold : kind == TypeGiftDailyReward.Elixir && x2Elixir;

    public MinningWork StartedNow(TimeSpan length)
    {
        var now = Clock.Now;
        return this with { startTime = StoredDate.Format(now), lastUpdate = StoredDate.Format(now), endTime = StoredDate.Format(now + length) };
    }

    /// <summary>As if it had run its whole length by now. The drops that were not rolled yet are given up.</summary>
    public MinningWork Skipped()
    {
        var now = Clock.Now;
        return this with { startTime = StoredDate.Format(now - Length), lastUpdate = StoredDate.Format(now), endTime = StoredDate.Format(now) };
    }

    public MinningWork AddData(SpinReward drop) => this with { minningData = DropList.Add(minningData, drop) };
}
