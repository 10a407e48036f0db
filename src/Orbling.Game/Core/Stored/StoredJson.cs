using System.Text.Json;

namespace Orbling.Game;

/// <summary>Records in the save. One that cannot be read, or lacks a part that it needs, counts as absent.</summary>
public static class StoredJson
{
    private static readonly JsonSerializerOptions Strict = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver(),
    };

    public static T? Read<T>(string key) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(Prefs.GetString(key, "null"), Strict);
        }
        catch (JsonException error)
        {
            Log.Warning($"\"{key}\" cannot be read: {error.Message}");
            return null;
        }
    }

    public static void Write<T>(string key, T value) => Prefs.SetString(key, JsonSerializer.Serialize(value, Strict));

    /// <summary>Works out ahead how the stored kinds of record are read and written. Safe on any thread.</summary>
    public static void Prepare() => Strict.Prepare(
        typeof(CampaignProfileData), typeof(CampaignProgressData), typeof(CurrentDailyTask), typeof(LB_UserInfo), typeof(MinningWork),
        typeof(SeasonResult?[]), typeof(SlotData), typeof(SpinReward?[]));
}
